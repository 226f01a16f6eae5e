using YVK;
using Zarnik.Engine;

/// <summary>Speed lines around the robot while he glides, swings through the air on the rope or sprints.</summary>
public sealed class SpeedParticles : Component
{
    public GameObject? speedParticlesObject;
    public ZarnikController? playerController;
    public RopeClimbingAbility.RopeShootState m_ropeState = RopeClimbingAbility.RopeShootState.Default;
    public FreeMovementAbility? freeMovementAbility;
    public bool isSprinting;

    private RopeClimbingAbility? rope;

    /// <summary>Gives the robot his speed lines: pale streaks all round him, hidden until he moves fast.</summary>
    public static SpeedParticles Attach(ZarnikController controller, FreeMovementAbility free)
    {
        var lines = new GameObject("Speed lines", controller.Transform);
        lines.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.2f, 0f);
        var streaks = lines.AddComponent<ParticleEmitter>();
        streaks.Loop = true;
        streaks.Duration = 1f;
        streaks.RatePerSecond = 80f;
        streaks.EmitRadius = 1.6f;
        streaks.Speed = 6f;
        streaks.Lifetime = 0.25f;
        streaks.StartSize = 0.16f;
        streaks.StartColor = new Color(0.85f, 0.95f, 1f, 0.95f);
        streaks.EndColor = new Color(1f, 1f, 1f, 0f);
        lines.SetActive(false);
        var speed = controller.GameObject.AddComponent<SpeedParticles>();
        speed.speedParticlesObject = lines;
        speed.playerController = controller;
        speed.freeMovementAbility = free;
        // Enabled before the ability was known: subscribe now.
        free.isSprintingEvent += speed.OnSprinting;
        return speed;
    }

    protected override void Start()
    {
        playerController ??= GetComponentInParent<ZarnikController>();
        rope = playerController?.GetComponent<RopeClimbingAbility>();
    }

    protected override void OnEnable()
    {
        RopeClimbingAbility.getRopeStateEvent += OnRopeState;
        // Unsubscribed on disable so a hero shown and hidden many times keeps one listener.
        if (freeMovementAbility is not null) freeMovementAbility.isSprintingEvent += OnSprinting;
    }

    protected override void OnDisable()
    {
        RopeClimbingAbility.getRopeStateEvent -= OnRopeState;
        if (freeMovementAbility is not null) freeMovementAbility.isSprintingEvent -= OnSprinting;
    }

    private void OnRopeState(RopeClimbingAbility.RopeShootState state) => m_ropeState = state;

    private void OnSprinting(bool sprinting) => isSprinting = sprinting;

    protected override void Update()
    {
        if (!speedParticlesObject || PlayerManager.instance?.playerState != PlayerManager.Player.robot) return;
        var swinging = rope is { ropeIsActive: true } && m_ropeState == RopeClimbingAbility.RopeShootState.Flying;
        var show = (playerController?.isGliding ?? false) || swinging || isSprinting;
        if (speedParticlesObject!.ActiveSelf != show) speedParticlesObject.SetActive(show);
    }
}
