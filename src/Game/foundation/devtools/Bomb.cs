using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A developers' test of explosions on ragdolls: a left click on its body flashes its particles and pushes every body
/// in reach that a straight line from it meets, knocking hit ragdolls over with a push that weakens with distance; a
/// right click asks the scene's explosion manager for a blast here.
/// </summary>
public sealed class Bomb : Component
{
    public float radius = 10f;
    public float power = 8f;

    /// <summary>The scene's explosion manager, when one is placed (developer scenes carry none).</summary>
    public Component? explosionManager;

    private Rigidbody? body;

    public const string NoManagerWarning = "Cannot find object with ExplosionManager component";
    public const string NoBodyWarning = "Cannot find Rigidbody component.";
    public const string NoManagerOnRightClick = "Cannot find  component 'ExplosionManager' on scene.";

    protected override void Start()
    {
        if (explosionManager is null) Debug.LogWarning(NoManagerWarning);
        body = GetComponent<Rigidbody>();
        if (body is null) Debug.LogWarning(NoBodyWarning);
    }

    protected override void Update()
    {
        var left = Input.GetMouseButtonDown(0);
        var right = Input.GetMouseButtonDown(1);
        if (!left && !right) return;
        if (Camera.Main is not { } camera || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit) || hit.Collider?.GameObject != GameObject)
            return;
        if (left) Explode();
        else if (explosionManager is null) Debug.Log(NoManagerOnRightClick);
        else explosionManager.GameObject.SendMessage("Explode", Transform.Position);
    }

    /// <summary>What the left click does: the particles, then the push on everything in reach and in sight.</summary>
    public void Explode()
    {
        foreach (var particles in GetComponentsInChildren<ParticleEmitter>())
        {
            particles.Lifetime *= (1f + particles.Lifetime) * 0.5f;
            particles.Play();
        }
        var centre = Transform.Position;
        var pushed = new HashSet<Rigidbody>();
        var knocked = new HashSet<Ragdoll>();
        foreach (var collider in Physics.OverlapSphere(centre, radius))
        {
            if (collider.AttachedRigidbody is not { } target || target == body || !pushed.Add(target)) continue;
            var point = target.Position;
            // Only what the blast can see: a wall between them takes it.
            if (Physics.Linecast(centre, point, out var blocker) && blocker.Collider?.AttachedRigidbody != target && blocker.Collider?.GameObject != GameObject)
                continue;
            var away = point - centre;
            var distance = away.Length();
            var direction = distance > 1e-4f ? away / distance : Vector3.UnitY;
            target.AddForce(direction * power, ForceMode.Impulse);
            if (target.GameObject.GetComponentInParent<Ragdoll>() is { } ragdoll && knocked.Add(ragdoll))
                ragdoll.StartHitReaction(target, direction * power * MathF.Max(0.25f, 1f - distance / radius));
        }
    }
}
