using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Makes the robot on a panel dance: each press plays the next of six dances with a sound and a burst, and
/// the button works again once the robot is back in its idle state.</summary>
public sealed class UnlockPanelRobotAnimations : Component
{
    public const string DanceParameter = "danceAnimationIndex";
    public const int DanceCount = 6;

    /// <summary>The rig pose of each dance.</summary>
    public static readonly string[] DancePoses = [PoseTags.Punch, PoseTags.Kick, PoseTags.Slash, PoseTags.Jump, PoseTags.Special, PoseTags.Throw];

    public Animator? robotAnimator;
    public Button? playButton;
    public GameObject? particles;
    public GameObject? particlesInstantiatePoint;
    public List<AudioClip> animAudioClips = new();
    public int currentAnimationIndex;
    public bool canPlayAnimation = true;

    protected override void Start() => playButton?.OnClick.AddListener(PlayDancingAnimation);

    protected override void OnEnable() => InvokeEventOnStateEnter.onStateEnterEvent += OnStateEntered;

    protected override void OnDisable() => InvokeEventOnStateEnter.onStateEnterEvent -= OnStateEntered;

    private void OnStateEntered(Animator animator)
    {
        if (animator == robotAnimator) EnteredIdle();
    }

    public void PlayDancingAnimation()
    {
        if (!canPlayAnimation) return;
        canPlayAnimation = false;
        if (GetComponent<AudioSource>() is { } source && animAudioClips.Count > 0)
            source.PlayOneShot(animAudioClips[World.Require().Random.Range(0, animAudioClips.Count)]);
        if (SoundManager.Instance is { } sounds && sounds) sounds.EffectsSounds(sounds.mapButtonSound);
        if (particles && particlesInstantiatePoint)
        {
            var burst = Instantiate(particles!, particlesInstantiatePoint!.Transform);
            burst.SetActive(true);
            burst.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            burst.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        currentAnimationIndex = currentAnimationIndex < DanceCount ? currentAnimationIndex + 1 : 1;
        robotAnimator?.SetInteger(DanceParameter, currentAnimationIndex);
    }

    /// <summary>The dancing robot's states: "Idle", which tells the panel it was entered, and six dances of
    /// <paramref name="danceSeconds"/> each, chosen by "danceAnimationIndex" and returning to idle when done.</summary>
    public static AnimatorController DanceController(float danceSeconds = 2f)
    {
        var c = new AnimatorController("Robot Dances");
        c.AddInt(DanceParameter, -1);
        var m = c.AddLayer("Base").StateMachine;
        var idle = m.AddState("Idle", 1.6f);
        idle.Pose = PoseTags.Idle;
        idle.Loop = true;
        idle.Behaviours.Add(new InvokeEventOnStateEnter());
        m.DefaultState = idle;
        for (var i = 1; i <= DanceCount; i++)
        {
            var dance = m.AddState("Dance " + i, danceSeconds);
            dance.Pose = DancePoses[i - 1];
            idle.AddTransition(dance).AddCondition(AnimatorConditionMode.Equals, i, DanceParameter);
            var back = dance.AddTransition(idle);
            back.HasExitTime = true;
            back.ExitTime = 1f;
        }
        return c;
    }

    public void EnteredIdle()
    {
        robotAnimator?.SetInteger(DanceParameter, -1);
        canPlayAnimation = true;
    }
}
