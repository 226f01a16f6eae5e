/*
 * Update turns the dragon to the hero each frame and, the first time he is close enough, starts an
 * attack loop made of two delayed calls: playAnim schedules playAnimAttack, which schedules
 * playAnim again. The isActivateEnemy flag keeps Update from starting a second loop. The loop ends
 * only through CancelAttacks, on disabling or death, and enabling clears the flag so that Update
 * can start it afresh.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A mission dragon: it stands and watches the hero and, once he has come within 40 m, breathes on him every
/// <see cref="idleTime"/> + <see cref="attackTime"/> seconds wherever he goes, until it dies.
/// </summary>
public sealed class EnemyDragonBehaviour : Component, IHitable, IAimLockable
{
    public const float AttackDamage = 40f;

    public float lockOffset = 3f;
    public float distance = 40f;
    public GameObject? vfx;
    public GameObject? enemyKilledTxtObj;
    public GameObject? mainModel;
    public GameObject? explosionVFX;
    public GameObject? deathSound;
    public float currentHealth = 200f;
    public float idleTime = 2f;
    public float attackTime = 2f;
    public EnemyHealthBar? healthBar;

    public Transform? player;
    public Animator? animator;
    public bool isPlayerClose;
    public bool isActivateEnemy;
    public bool isDead;
    public IHitable? playerHitable;
    public Health? playerHealth;

    public bool IsAliveForLock => !isDead;

    public float GetLockOffset() => lockOffset;

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        player = PlayerManager.instance?.GetActivePlayerTransform() ?? player;
        playerHitable = player?.GameObject.GetComponent<IHitable>();
        playerHealth = player?.GameObject.GetComponent<Health>();
        if (healthBar is not null)
        {
            // Health at this moment becomes the full bar.
            healthBar.maxValue = currentHealth;
            healthBar.value = currentHealth;
        }
    }

    // Enabled again, it waits to be woken again.
    protected override void OnEnable() => isActivateEnemy = false;

    protected override void OnDisable() => CancelAttacks();

    private void CancelAttacks()
    {
        CancelInvoke(nameof(playAnim));
        CancelInvoke(nameof(playAnimAttack));
    }

    protected override void Update()
    {
        if (player is null || isDead) return;
        var d = player.Position - Transform.Position;
        // Height is kept in the direction, so the dragon tilts towards a hero above or below it.
        // The length test avoids normalizing a zero vector.
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
        // Strictly less, so a hero at exactly 40 does not wake it.
        isPlayerClose = d.Length() < distance;
        if (isActivateEnemy || !isPlayerClose) return;
        isActivateEnemy = true;
        CancelInvoke(nameof(playAnim));
        // With the defaults, waking at 0 s gives the idle pose at 2 s, the first breath at 4 s and
        // the next at 8 s.
        Invoke(nameof(playAnim), idleTime);
    }

    public void playAnim()
    {
        animator?.SetTrigger("idle");
        CancelInvoke(nameof(playAnimAttack));
        Invoke(nameof(playAnimAttack), attackTime);
    }

    public void playAnimAttack()
    {
        if (vfx is not null)
        {
            // Switching the effect off first restarts it if it is still active from the previous
            // breath.
            vfx.SetActive(false);
            vfx.SetActive(true);
        }
        playerHealth?.ShowHitImpect(0f);
        animator?.SetTrigger("attack");
        // Clearing any pending call before scheduling keeps one loop alive; two would double the
        // rate of attacks.
        CancelInvoke(nameof(playAnim));
        Invoke(nameof(playAnim), idleTime);
        if (playerHitable is not null) CombatHits.Deliver(playerHitable, new HitableData { damageAmount = AttackDamage }, CombatHits.Fire);
    }

    public void ApplyDamage(HitableData hitableData) => ApplyDamage(hitableData.damageAmount, hitableData.hasFire, hitableData.meleeHitPoint);

    /// <summary>
    /// The fraction is dropped, so 0.9 costs nothing.
    /// </summary>
    public void ApplyDamage(float amount, bool fire, Vector3 meleeHitPosition) => TakeDamage((int)amount);

    public void OnHit(Hit hit) => TakeDamage(10);

    public void TakeDamage(int damage)
    {
        currentHealth -= damage;
        if (healthBar is not null) healthBar.value = currentHealth;
        // The bar is updated before this return, so it follows hits that do not kill. From 200
        // health, the twentieth OnHit brings it to 0 and goes on to the death steps, which isDead
        // limits to one run.
        if (currentHealth > 0f || isDead) return;
        isDead = true;
        deathSound?.SetActive(true);
        // The two calls keep rescheduling each other without looking at isDead, so they must be
        // cancelled here.
        CancelAttacks();
        // A trigger stays set until a transition uses it, so leftovers are cleared lest they
        // compete with the death animation.
        animator?.ResetTrigger("attack");
        animator?.ResetTrigger("idle");
        animator?.SetTrigger("dead");
        explosionVFX?.SetActive(true);
        MonsterDeathStep.Run(this, enemyKilledTxtObj);
    }
}
