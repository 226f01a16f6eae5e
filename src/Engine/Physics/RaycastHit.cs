using System.Numerics;

namespace Zarnik.Engine;

/// <summary>What a ray, sweep or line test touched first (or, in the All variants, each thing it touched).</summary>
public struct RaycastHit
{
    /// <summary>World point of the touch, on the surface of the collider.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Distance travelled along the direction from the origin (0 for a sweep that starts touching).</summary>
    public float Distance { get; set; }

    public Collider? Collider { get; set; }

    /// <summary>The body the collider belongs to, if any.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the hit body, or of the collider when it has none.</summary>
    public readonly Transform? Transform => Rigidbody is { } rb ? rb.Transform : Collider?.Transform;

    public readonly GameObject? GameObject => Collider?.GameObject;

    public override readonly string ToString() => $"Hit {Collider?.Name ?? "nothing"} at {Point} (normal {Normal}, distance {Distance:0.###})";
}
