using System.Numerics;
using Zarnik.Engine;

/// <summary>An enemy of the older crowd that removes itself when it is far from the player and out of sight, and
/// frees its place under the manager's limit when it goes.</summary>
public sealed class DestroyEnemy : Component
{
    public const float DestroyDelay = 0.5f;

    public float clearDistance = 150f;
    public Component? myBody;
    public bool human = true;

    private bool leaving;

    protected override void Update()
    {
        if (leaving || AIContoller.manager is not { player: { } player } || !AIContoller.manager) return;
        if (Vector3.Distance(Transform.Position, player.Position) <= clearDistance || DestroyableCivilian.Seen(myBody) || !human) return;
        leaving = true;
        Destroy(GameObject, DestroyDelay);
    }

    protected override void OnDestroy()
    {
        if (AIContoller.manager is { } m && m) m.currentEnemies = Math.Max(0, m.currentEnemies - 1);
    }
}
