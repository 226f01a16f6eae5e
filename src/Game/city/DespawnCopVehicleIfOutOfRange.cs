using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>Destroys its police car once it is more than 200 m from the hero (checked every 2 s while enabled).</summary>
public sealed class DespawnCopVehicleIfOutOfRange : Component
{
    public float despawnDistance = 200f;

    protected override void OnEnable() => InvokeRepeating(nameof(Check), 2f, 2f);

    protected override void OnDisable() => CancelInvoke(nameof(Check));

    public void Check()
    {
        if (PlayerManager.instance?.currentPlayer is not { } hero) return;
        if (Vector3.Distance(hero.Position, Transform.Position) <= despawnDistance) return;
        World.Current?.Trace.Write(WantedLevelManager.TraceTopic, "police despawn " + GameObject.Name);
        Destroy(GameObject);
    }
}
