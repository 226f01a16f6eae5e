using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>
/// At a quest's location the mission starts only with the hero on foot as the robot: arriving in a car, on the bike or
/// flying, he is asked to get off or turn robot (a heading, and a spoken line 1.2 s later); once he has, the robot HUD
/// comes back, the vehicle is let go and "Start:Mission" follows 2 s later. A plane has no way out for the hero, so
/// arriving in one fades to black, sets it down at the quest's park point and stands him beside it, with the same 2 s
/// to the mission.
/// On foot the mission starts at once.
/// </summary>
public sealed class PromptToGoInRobotModeOnLocationReached : Component
{
    public const float ClipDelay = 1.2f;
    public const float StartDelay = 2f;

    /// <summary>How long the fade takes to black before a plane is set down.</summary>
    public const float LandingFade = 1f;

    public delegate void BikeDialogueEnabled();

    [field: RunState]
    public static event BikeDialogueEnabled? BikeDialogueEnableEvent;

    public AudioClip? getOffCarClip;
    public AudioClip? getOffBikeClip;
    public AudioClip? transformToRobotClip;
    public AudioSource? m_Audiosource;
    public bool isCareerMode;
    public bool keepCheckForRobotTransformation;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        QuestManagerScript.OnLocationReachedEvent += UpdatePrompt;
        QuestManagerScriptCareerMode.OnLocationReachedEvent += UpdatePrompt;
    }

    protected override void OnDisable()
    {
        QuestManagerScript.OnLocationReachedEvent -= UpdatePrompt;
        QuestManagerScriptCareerMode.OnLocationReachedEvent -= UpdatePrompt;
    }

    public void UpdatePrompt()
    {
        var ui = UIManager.instance;
        var pm = PlayerManager.instance;
        ui?.EnableAllOtherControllerButtons(false);
        if (FlyingController.instance is { IsFlying: true } planes)
        {
            // A fade through black: the plane is set down once the screen is dark.
            ui?.fadeImage?.SetActive(true);
            keepCheckForRobotTransformation = true;
            StartCoroutine(LandWhenDark(planes));
        }
        else if (pm is not null && pm.activePlayerVehicle)
        {
            ui?.GetOutOfVehiclePrompt(PlayerManager.Player.car);
            Prompt(QuestHeading.GetOffTheCar, GetOffClip());
        }
        else if (pm?.playerState == PlayerManager.Player.bike)
        {
            ui?.GetOutOfVehiclePrompt(PlayerManager.Player.bike);
            Prompt(QuestHeading.GetOffTheBike, GetOffClip());
            BikeDialogueEnableEvent?.Invoke();
        }
        else if (pm is not null && pm.playerState == PlayerManager.Player.robot && pm.isRobotFlying())
        {
            ui?.TransformToRobotPrompt(true);
            Prompt(QuestHeading.TransformIntoRobot, ClipAfter(transformToRobotClip));
        }
        else STRobot();
    }

    private IEnumerator LandWhenDark(FlyingController planes)
    {
        yield return new WaitForSeconds(LandingFade);
        if (planes && planes.IsFlying && planes.currentPlane is { } plane)
        {
            var (at, yaw) = LandingSpot(plane.Transform);
            planes.LandCurrentPlane(at, yaw);
        }
        SwitchedToRobot();
    }

    /// <summary>Where the running quest parks what the hero came in; failing that, the ground under the plane.</summary>
    private static (System.Numerics.Vector3 At, float Yaw) LandingSpot(Transform plane)
    {
        foreach (var quest in new[] { QuestManagerScriptCareerMode.instance?.activeCustomQuest, QuestManagerScript.instance?.activeCustomQuest })
            if (quest is { isComplete: false } && quest && quest.vehicleParkPointOnLocationReached is { } park)
                return (park.Position, Rotations.ToEuler(park.Rotation).Y);
        var yaw = Rotations.ToEuler(plane.Rotation).Y;
        var from = plane.Position - System.Numerics.Vector3.UnitY * 0.5f;
        return Physics.Raycast(from, -System.Numerics.Vector3.UnitY, out var hit, 500f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            ? (hit.Point, yaw)
            : (plane.Position with { Y = 0f }, yaw);
    }

    private void Prompt(string heading, IEnumerator clip)
    {
        QuestHeading.Show(heading);
        StartCoroutine(clip);
        keepCheckForRobotTransformation = true;
    }

    /// <summary>The get-off line of the form the hero is in when the wait is over.</summary>
    private IEnumerator GetOffClip()
    {
        yield return new WaitForSeconds(ClipDelay);
        var form = PlayerManager.instance?.playerState;
        PlayClip(form == PlayerManager.Player.car ? getOffCarClip : form == PlayerManager.Player.bike ? getOffBikeClip : null);
    }

    private IEnumerator ClipAfter(AudioClip? clip)
    {
        yield return new WaitForSeconds(ClipDelay);
        PlayClip(clip);
    }

    public void PlayClip(AudioClip? clip)
    {
        if (clip is null || m_Audiosource is null) return;
        m_Audiosource.Clip = clip;
        m_Audiosource.Play();
    }

    /// <summary>The hero is the robot again (the HUD's to-robot and get-out buttons).</summary>
    public void SwitchedToRobot()
    {
        if (!keepCheckForRobotTransformation) return;
        var ui = UIManager.instance;
        var pm = PlayerManager.instance;
        if (ui is not null)
        {
            ui.EnableSpecificCanvasGroup(ui.robotCanvas?.GetComponent<CanvasGroup>(), true);
            ui.transformToRobotFlyingBtn?.SetActive(false);
            ui.promptPopupParent?.SetActive(false);
            ui.DisableTransformationButtonAnimations();
            ui.EnableTransformationButtons(false);
            ui.inventoryButton?.SetActive(true);
        }
        if (pm?.playerState == PlayerManager.Player.bike) SetDynamic(pm.bike);
        else if (pm is not null && pm.activePlayerVehicle) SetDynamic(pm.activePlayerVehicle);
        Invoke(nameof(STRobot), StartDelay);
        keepCheckForRobotTransformation = false;
    }

    private static void SetDynamic(GameObject? vehicle)
    {
        if (vehicle?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    public void STRobot() => QuestKit.Send(null, QuestConstantsZK.START_MISSION_STRING);
}
