namespace Zarnik.Engine.Raylib;

/// <summary>
/// The meshes the GPU holds: the unit primitives of <see cref="PrimitiveShape"/> plus the parts capsules are made of
/// (an open tube and half spheres). All are centred on the origin except <see cref="Hemisphere"/>, which rises from y = 0 to 0.5.
/// </summary>
public enum UnitMesh
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Cone,
    Hemisphere,
    /// <summary>A cylinder without its end discs: a capsule's body, whose ends the caps cover (discs there would z-fight).</summary>
    Tube,
}
