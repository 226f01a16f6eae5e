namespace Zarnik.Engine;

/// <summary>The primitive a collider reduces to. Spheres and capsules are "round": a segment plus a radius.</summary>
internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
    None,
}
