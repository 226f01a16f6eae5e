using Zarnik.Engine;

/// <summary>
/// Device settings of the gameplay scene: on a low-end device (at most 2048 MB) the low-end traffic spawner, a 100 m
/// far plane, no fog and two pedestrians; on other devices the default traffic spawner and a 200 m reset distance.
/// </summary>
public sealed class LowEndDeviceOptimizations : Component
{
    public GameObject? defaultTrafficSpawner;
    public GameObject? lowEndTrafficSpawner;
    public Camera? mainCam;
    public YVK.RopeClimbingAbility? climbingAbility;

    /// <summary>The pedestrian spawner, when the scene has one.</summary>
    public YVK.Traffic.NavigationManager? navigationManager;

    /// <summary>Pedestrians a low-end device keeps alive at once.</summary>
    public const int LowEndPedestrians = 2;

    /// <summary>Far plane the reset operations give a device that is not low-end.</summary>
    public const float HighEndFar = 200f;

    public const float LowEndFar = 100f;

    protected override void Start()
    {
        var gameplay = HelperFunctionsZK.IsGamplaySceneLoaded();
        if (HelperFunctionsZK.isLowEndDevice())
        {
            if (gameplay)
            {
                if (defaultTrafficSpawner) Destroy(defaultTrafficSpawner);
                if (lowEndTrafficSpawner) lowEndTrafficSpawner!.SetActive(true);
            }
            if (mainCam is not null) mainCam.FarClipPlane = LowEndFar;
            if (climbingAbility is not null) climbingAbility.ropeCheckDistance = LowEndFar;
            RenderSettings.Fog = false;
            if (navigationManager) navigationManager!.MaxCountPedestrains = LowEndPedestrians;
            return;
        }
        if (gameplay)
        {
            if (lowEndTrafficSpawner) Destroy(lowEndTrafficSpawner);
            if (defaultTrafficSpawner) defaultTrafficSpawner!.SetActive(true);
        }
    }

    /// <summary>Sets the main camera's far plane and the rope's reach (a quest task that climbs a tall building needs more).</summary>
    public void SetCustomFar(float newVal)
    {
        if (mainCam is not null) mainCam.FarClipPlane = newVal;
        if (climbingAbility is not null) climbingAbility.ropeCheckDistance = newVal;
    }

    public void ResetCameraFar() => SetCustomFar(HelperFunctionsZK.isLowEndDevice() ? LowEndFar : HighEndFar);

    public void ResetValuesIfLowEndDevice() => ResetCameraFar();
}
