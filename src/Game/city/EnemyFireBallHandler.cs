/*
 * Flies one fireball per activation. OnEnable places it and sets isMove, and FixedUpdate moves it
 * towards a point above the hero. The hit clears isMove and deactivates the handler's own object,
 * so the next shot needs a new activation.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>A monster's fireball effect: it flies at the hero and goes out 3 m from him with a hit flash. The
/// damage is the monster's own.</summary>
public sealed class EnemyFireBallHandler : Component
{
    public Transform? startingPos;
    public GameObject? fireBall;
    public float offset = 2.5f;
    public float speed = 100f;
    public bool isMove;

    private Transform? player;
    private Health? playerHealth;

    protected override void OnEnable()
    {
        player ??= PlayerManager.instance?.GetActivePlayerTransform();
        playerHealth ??= player?.GameObject.GetComponent<Health>();
        if (fireBall is not null && startingPos is not null) fireBall.Transform.Position = startingPos.Position;
        isMove = true;
    }

    protected override void FixedUpdate()
    {
        if (!isMove || fireBall is null || player is null) return;
        var goal = player.Position + new Vector3(0f, offset, 0f);
        var d = goal - fireBall.Transform.Position;
        var step = speed * Time.FixedDeltaTime;
        fireBall.Transform.Position = d.Length() <= step ? goal : fireBall.Transform.Position + Vector3.Normalize(d) * step;
        // Measured to the hero's own position, not to the raised goal, so offset must stay within
        // 3: at 2.5 the ball resting on the goal still counts as a hit.
        if (Vector3.Distance(fireBall.Transform.Position, player.Position) > 3f) return;
        playerHealth?.ShowHitImpect(0f);
        isMove = false;
        GameObject.SetActive(false);
    }
}
