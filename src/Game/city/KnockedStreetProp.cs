using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A tree or lamp post of the fixed city mesh that can be knocked over: knocked, it gets a body of its own, leaves the
/// city mesh and draws its own shapes at the body's pose; back in its place, the body goes and the city mesh draws it
/// again.
/// </summary>
public sealed class KnockedStreetProp : Component, IDrawable
{
    public CityRenderer? cityRenderer;
    public int propIndex = -1;
    public bool knocked;
    public float mass = 100f;

    /// <summary>Height of a lamp's bulb, which sputters out when the post goes down; 0 for a tree.</summary>
    public float bulbHeight;

    private Matrix4x4 placed;
    private MeshCommand[] shapes = [];
    private ResetPositionIfOutOfView? reset;

    protected override void Awake()
    {
        placed = Transform.LocalToWorldMatrix;
        reset = GetComponent<ResetPositionIfOutOfView>();
        if (reset is not null) reset.knockedChanged += SetKnocked;
    }

    protected override void OnDestroy()
    {
        if (reset is not null) reset.knockedChanged -= SetKnocked;
    }

    /// <summary>The prop's body, made dynamic (and made first, when it has none yet).</summary>
    public Rigidbody WakeBody()
    {
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = false;
        return body;
    }

    public void SetKnocked(bool down)
    {
        if (knocked == down) return;
        knocked = down;
        if (down)
        {
            WakeBody();
            if (bulbHeight > 0f) Zarnik.Game.SceneWiringBuilder.LampSparks(Transform, bulbHeight);
        }
        else if (GetComponent<Rigidbody>() is { } body)
        {
            Destroy(body);
            Transform.SetPositionAndRotation(placed.Translation, Quaternion.CreateFromRotationMatrix(placed));
        }
        if (cityRenderer is null) return;
        if (down) shapes = cityRenderer.PropCommands(propIndex);
        cityRenderer.SetPropHidden(propIndex, down);
    }

    public void Draw(DrawList list)
    {
        if (!knocked || shapes.Length == 0 || !Matrix4x4.Invert(placed, out var undo)) return;
        var moved = undo * Transform.LocalToWorldMatrix;
        foreach (var c in shapes) list.Meshes.Add(c with { Model = c.Model * moved });
    }
}
