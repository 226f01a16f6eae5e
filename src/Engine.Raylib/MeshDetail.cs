namespace Zarnik.Engine.Raylib;

/// <summary>Levels of a curved unit mesh, by how large it is on screen; cube and plane have only one.</summary>
public enum MeshDetail
{
    Fine,
    /// <summary>For shapes a few dozen pixels across.</summary>
    Coarse,
    /// <summary>For shapes under about twenty pixels: its facets stay as close to round as the coarse level's.</summary>
    Tiny,
}
