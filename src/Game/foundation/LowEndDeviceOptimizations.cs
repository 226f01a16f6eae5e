using Zarnik.Engine;

/// <summary>
/// Device settings of the gameplay scene: on a low-end device (at most 2048 MB) the low-end traffic spawner, a 100 m
/// far plane for the main and the virtual cameras, no fog and two pedestrians; on other devices the default traffic
/// spawner. The reset operations put back the view distance and rope reach the scene started with.
/// </summary>
public sealed class LowEndDeviceOptimizations : Component
{
    public GameObject? defaultTrafficSpawner;
    public GameObject? lowEndTrafficSpawner;
    public Camera? mainCam;
    public YVK.RopeClimbingAbility? climbingAbility;

    /// <summary>The pedestrian spawner, when the scene has one.</summary>
    public YVK.Traffic.NavigationManager? navigationManager;

    /// <summary>Virtual cameras whose lens far plane a low-end device shortens.</summary>
    public List<VirtualCamera> virtualCameras = new();

    /// <summary>Pedestrians a low-end device keeps alive at once.</summary>
    public const int LowEndPedestrians = 2;

    public const float LowEndFar = 100f;

    private float sceneFar = LowEndFar;
    private float sceneRopeReach = LowEndFar;

    /// <summary>The far plane the reset operations put back: the scene's own, 100 on a low-end device.</summary>
    public float SceneFar => sceneFar;

    // The scene's virtual cameras as built (woken after the whole build), unless the list was given.
    protected override void Awake()
    {
        if (virtualCameras.Count == 0) virtualCameras.AddRange(FindObjectsOfType<VirtualCamera>(includeInactive: true));
    }

    protected override void OnEnable() => QuestScript.cutsceneEnabledEvent += OnCutsceneEnabled;

    protected override void OnDisable() => QuestScript.cutsceneEnabledEvent -= OnCutsceneEnabled;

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
            foreach (var v in virtualCameras)
                if (v) v.FarClipPlane = LowEndFar;
        }
        else if (gameplay)
        {
            if (lowEndTrafficSpawner) Destroy(lowEndTrafficSpawner);
            if (defaultTrafficSpawner) defaultTrafficSpawner!.SetActive(true);
        }
        if (mainCam is not null) sceneFar = mainCam.FarClipPlane;
        if (climbingAbility is not null) sceneRopeReach = climbingAbility.ropeCheckDistance;
    }

    /// <summary>Sets the main camera's far plane and the rope's reach (a quest task that climbs a tall building needs more).</summary>
    public void SetCustomFar(float newVal)
    {
        if (mainCam is not null) mainCam.FarClipPlane = newVal;
        if (climbingAbility is not null) climbingAbility.ropeCheckDistance = newVal;
    }

    public void ResetCameraFar()
    {
        if (mainCam is not null) mainCam.FarClipPlane = sceneFar;
        if (climbingAbility is not null) climbingAbility.ropeCheckDistance = sceneRopeReach;
    }

    public void ResetValuesIfLowEndDevice() => ResetCameraFar();

    // A cutscene camera may have reached further; a low-end device goes back to its short view when it ends.
    private void OnCutsceneEnabled(QuestCutsceneObject cutscene, bool enabled)
    {
        if (!enabled && HelperFunctionsZK.isLowEndDevice() && mainCam is not null) mainCam.FarClipPlane = LowEndFar;
    }
}
