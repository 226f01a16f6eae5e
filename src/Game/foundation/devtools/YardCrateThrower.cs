using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The yard's crate chute: each throw sends a crate from the chute at the older hero. A developer tool.</summary>
public sealed class YardCrateThrower : Component
{
    [RunState]
    public static YardCrateThrower? Instance;

    public GameObject? crateTemplate;
    public Transform? target;

    /// <summary>The target's own capsule, which the crates pass through to strike the bones inside it.</summary>
    public Collider? passThrough;
    public float speed = 14f;
    public int thrown;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Throw()
    {
        if (crateTemplate is null || target is null) return;
        var from = Transform.Position;
        var at = target.Position + new Vector3(0f, 1.1f, 0f);
        var crate = Instantiate(crateTemplate, from, Quaternion.Identity);
        if (passThrough is not null && crate.GetComponent<Collider>() is { } c) Physics.IgnoreCollision(c, passThrough);
        crate.SetActive(true);
        Destroy(crate, 6f);
        if (crate.GetComponent<Rigidbody>() is { } body)
        {
            var d = at - from;
            body.Velocity = Vector3.Normalize(d) * speed + new Vector3(0f, 0.5f * 9.81f * d.Length() / speed, 0f);
        }
        thrown++;
    }
}
