using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>
/// A civilian of the older scene-bound crowd: any hit kills it (paying 50 points once and counting toward the
/// spawner's health pickup), the hero's rope, web and tornado have their own kills, and far off and out of every
/// camera's sight it goes back to the spawner's pool.
/// </summary>
public sealed class DestroyableCivilian : Component, IHitable
{
    public const int KillPoints = 50;
    public const float ViolenceDelay = 5f;
    public const float HideDelay = 10f;

    public float clearDistance = 150f;
    public GameObject? myRoot;
    public Component? myBody;
    public bool human;
    public float health = 100f;

    public float currentHealth;
    public bool isKilled;
    public Animator? animator;
    public NavMeshAgent? m_NavMesh;
    public MeleeAttackHitEffetAndParticles? meleeEffects;

    private bool tornadoCounted;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        m_NavMesh = GetComponent<NavMeshAgent>();
        meleeEffects ??= GetComponent<MeleeAttackHitEffetAndParticles>();
    }

    protected override void OnEnable()
    {
        isKilled = false;
        tornadoCounted = false;
        currentHealth = health;
        if (m_NavMesh) m_NavMesh!.Enabled = true;
        if (animator) animator!.Enabled = true;
    }

    protected override void Update()
    {
        if (AIContoller.manager is not { player: { } player } || !AIContoller.manager) return;
        if (Vector3.Distance(Transform.Position, player.Position) > clearDistance && !Seen(myBody)) DestroyNPC();
    }

    /// <summary>True when <paramref name="body"/>'s object lies inside the view of any enabled camera.</summary>
    public static bool Seen(Component? body)
    {
        if (body is null || !body || !body.GameObject.ActiveInHierarchy) return false;
        var at = body.Transform.Position;
        foreach (var cam in Camera.AllCameras)
        {
            if (!cam.IsActiveAndEnabled) continue;
            var v = cam.WorldToViewportPoint(at);
            if (v.Z > 0f && v.Z < cam.FarClipPlane && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f) return true;
        }
        return false;
    }

    public void DestroyNPC()
    {
        if (!human) return;
        if (myRoot is { ActiveSelf: true } root)
        {
            root.SetActive(false);
            if (AIContoller.manager is { } m && m) m.currentHumans = Math.Max(0, m.currentHumans - 1);
        }
    }

    public void KillNPC() => Kill("NPCDie", human);

    public void SpecialKill() => Kill("SpecialKill", false);

    public void RopeKill() => KillNPC();

    // The first kill marks the civilian dead, so a body is paid for, counted and reported once.
    private void Kill(string trigger, bool report)
    {
        if (isKilled) return;
        isKilled = true;
        if (report)
            Tweens.DelayedCall(ViolenceDelay, () => LocalGameManager.instance?.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null)).SetTarget(this);
        animator?.SetTrigger(trigger);
        if (myRoot?.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        GetComponent<AudioSource>()?.Play();
        World.Current?.Trace.Write("combat", "older civilian killed " + GameObject.Name + " " + trigger);
        CancelInvoke(nameof(DestroyNPC));
        Invoke(nameof(DestroyNPC), HideDelay);
    }

    public void TornadoKill()
    {
        if (isKilled || tornadoCounted) return;
        tornadoCounted = true;
        isKilled = true;
        if (animator)
        {
            animator!.Enabled = true;
            animator.Play("death");
        }
        GetComponent<AudioSource>()?.Play();
        // Counted out of the limit, but the body stays where it fell.
        Invoke(nameof(CountOut), ViolenceDelay);
    }

    private void CountOut()
    {
        if (AIContoller.manager is { } m && m) m.currentHumans = Math.Max(0, m.currentHumans - 1);
    }

    public void OnHit(Hit hit)
    {
        currentHealth -= hit.damage;
        if (currentHealth <= 0f && !isKilled) Die();
    }

    public void ApplyDamage(float amount, bool fire, Vector3 meleeHitPosition)
    {
        // A blade's blow (the only hit with a contact point) bleeds and cuts before it kills.
        if (meleeHitPosition != Vector3.Zero && meleeEffects is not null && meleeEffects)
        {
            meleeEffects.InstantiateMeleeHitParticles(meleeHitPosition);
            meleeEffects.ApplyDamage(new HitableData { damageAmount = 0f, hasFire = false, meleeHitPoint = meleeHitPosition });
        }
        if (!isKilled) Die();
    }

    public void ApplyDamage(HitableData hitableData) => ApplyDamage(hitableData.damageAmount, false, hitableData.meleeHitPoint);

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;

    private void Die()
    {
        KillNPC();
        FindObjectOfType<CreateAI>()?.NpcKilled(Transform);
        LocalGameManager.instance?.AddPoints(KillPoints, Transform.Position);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
