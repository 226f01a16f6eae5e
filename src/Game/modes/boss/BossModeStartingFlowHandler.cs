using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

/// <summary>
/// The boss level's start: the hero waits in the circling plane, jumps (the button or the jump trigger), falls and
/// lands. The first landing after the jump switches the controls on and tells the level to begin.
/// </summary>
public sealed class BossModeStartingFlowHandler : Component
{
    public delegate void StartLevelAfterLanding();

    [field: RunState]
    public static event StartLevelAfterLanding? startLevelAfterLandingEvent;

    public const float ButtonsDelay = 3f;

    public GameObject?[] objectsToEnable = [];
    public Button?[] btnsToMakeInteractable = [];
    public GameObject? robotGPUI;
    public Button? jumpFromPlaneButton;
    public GameObject? player;
    public GameObject? dropPlane;
    public GameObject? cameraRotator;
    public Transform? playerPlanePosition;
    public AudioSource? helicopterAudio;
    public bool checkForGrounded;
    public bool groundeventsInvoked;

    protected override void OnEnable() => CheckGrounded.onGroundedEvent += Grounded;

    protected override void OnDisable() => CheckGrounded.onGroundedEvent -= Grounded;

    protected override void Start()
    {
        if (HelperFunctionsZK.isBossModeSceneLoaded()) FbAnalytics.Instance?.LogEvent("BM_ST");
        jumpFromPlaneButton?.OnClick.AddListener(StartGame);
    }

    /// <summary>The jump. Every call repeats it: a second call puts the hero at the exit point again.</summary>
    public void StartGame()
    {
        FbAnalytics.Instance?.LogEvent("JMP_ST");
        if (helicopterAudio is not null) helicopterAudio.Enabled = false;
        if (dropPlane?.GetComponent<PlaneSeat>() is { } seat) seat.Release();
        if (player is not null && playerPlanePosition is not null)
        {
            player.Transform.Position = playerPlanePosition.Position;
            player.Transform.Rotation = playerPlanePosition.Rotation;
        }
        checkForGrounded = true;
        if (dropPlane is not null)
            foreach (var flight in dropPlane.GetComponents<Component>())
                Tweens.Kill(flight);
        cameraRotator?.SetActive(false);
        jumpFromPlaneButton?.GameObject.SetActive(false);
        robotGPUI?.SetActive(true);
    }

    public void Grounded(bool isGrounded)
    {
        if (!checkForGrounded || !isGrounded || groundeventsInvoked) return;
        BossTrace.Write($"landed");
        startLevelAfterLandingEvent?.Invoke();
        foreach (var o in objectsToEnable)
        {
            if (o is null || !o) continue;
            o.SetActive(true);
            if (o.GetComponent<Button>() is { } b) b.Interactable = true;
        }
        Tweens.DelayedCall(ButtonsDelay, () =>
        {
            foreach (var b in btnsToMakeInteractable)
                if (b is not null && b) b.Interactable = true;
        }).SetTarget(this);
        dropPlane?.SetActive(false);
        groundeventsInvoked = true;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
