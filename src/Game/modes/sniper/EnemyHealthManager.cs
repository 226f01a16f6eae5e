/*
 * Turns hits into at most one death per figure through ApplyDamage, and that death into a report
 * to GameManager. Start finds the optional walk and animation parts and fills m_Health from
 * health. A hit that brings m_Health to zero or below runs Death, which stops movement, drops the
 * edge marker and hands the outcome to PassDamage.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The health of a shootable sniper-scene figure. Its type decides what its death means: an enemy's counts as a kill,
/// a civilian's fails the level, the others report nothing. The first hit stops its walk; at zero it falls.
/// </summary>
public sealed class EnemyHealthManager : Component
{
    public CivilianType civilianType = CivilianType.ENEMEY;
    public SplineFollower? spline;
    public SplineWalkAnimator? m_moveAnimator;
    public Animator? m_Anim;
    public int health;
    public int m_Health;
    public UIEvent ondeath = new();
    public bool destroyOnKill;
    public bool isDummyZombie;
    public UIEvent playerAttackedEvent = new();
    public bool engaged;

    /// <summary>
    /// Until Start copies health, m_Health keeps its default of 0, so the figure reads as dead and
    /// hits are ignored.
    /// </summary>
    public bool IsDead => m_Health <= 0;

    protected override void Start()
    {
        spline = GetComponent<SplineFollower>();
        m_moveAnimator = GetComponent<SplineWalkAnimator>();
        m_Anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        m_Health = health;
    }

    public void ApplyDamage(int damage, bool headShot)
    {
        // Refusing hits on a dead figure keeps Death from running twice: with health 100, two hits
        // of 60 leave 40, then -20 and death; a third returns here.
        if (civilianType == CivilianType.Other || m_Health <= 0) return;
        m_Health -= damage;
        if (spline && !engaged)
        {
            spline!.Stop();
            engaged = true;
        }
        if (m_Health > 0) return;
        if (headShot && GameManager.Instance is { } manager) manager.totalHeadShotsTaken++;
        Death(civilianType == CivilianType.Helper);
    }

    /// <summary>
    /// Neither checks nor changes m_Health, so a direct call relies on the caller to make it only
    /// once.
    /// </summary>
    public void Death(bool donotPassDamage)
    {
        ondeath.Invoke();
        if (spline) spline!.Stop();
        if (m_moveAnimator) m_moveAnimator!.Enabled = false;
        if (GetComponent<OffscreenIndicatorEnemies>() is { } marker)
        {
            GameManager.Instance?.RemovethisOffScreen(marker);
            Destroy(marker);
        }
        if (m_Anim) m_Anim!.SetTrigger("Death");
        else if (GetComponent<Rigidbody>() is { } body) body.UseGravity = true;
        if (!donotPassDamage) PassDamage();
        if (destroyOnKill) Destroy(GameObject, 4f);
    }

    public void PassDamage()
    {
        var manager = GameManager.Instance;
        if (civilianType == CivilianType.LOCAL) manager?.OnPlayerHealthDown();
        else if (civilianType == CivilianType.ENEMEY && !isDummyZombie) manager?.OnEliminatenemies();
    }
}
