using System.Numerics;
using Zarnik.Engine;

/// <summary>An enemy's tracer in flight: it moves from the muzzle to its aim point in game time and hurts the player
/// it was fired at when it arrives.</summary>
public sealed class EnemyTracer : Component
{
    public Vector3 from;
    public Vector3 to;
    public float seconds = 0.7f;
    public PlayerHealthManager? victim;

    private float elapsed;
    private bool arrived;

    public void Launch(Vector3 start, Vector3 end, float flight, PlayerHealthManager? player)
    {
        from = start;
        to = end;
        seconds = flight;
        victim = player;
        Transform.Position = start;
        var d = end - start;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }

    protected override void Update()
    {
        if (arrived) return;
        elapsed += Time.DeltaTime;
        var t = seconds <= 0f ? 1f : MathF.Min(1f, elapsed / seconds);
        Transform.Position = Vector3.Lerp(from, to, t);
        if (t < 1f) return;
        arrived = true;
        if (victim) victim!.TakeDamage(AttackPlayerScript.TracerDamage);
        SniperTrace.Write($"enemy tracer hit {(victim ? "player" : "nothing")}");
    }
}
