using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>One side of a building footprint, for placing boxes on its wall: 0 north (+z), 1 south, 2 east (+x), 3 west.</summary>
internal readonly struct CityFacade
{
    private readonly CityRect fp;
    private readonly int side;

    public CityFacade(CityRect fp, int side)
    {
        this.fp = fp;
        this.side = side;
    }

    public float Width => side < 2 ? fp.Width : fp.Depth;

    /// <summary>
    /// A box on the wall: <paramref name="along"/> from the facade's middle (to the right seen from outside),
    /// standing <paramref name="proud"/> of the wall with the rest of its <paramref name="thickness"/> buried in it.
    /// </summary>
    public MeshCommand Box(float along, float y, float width, float height, float thickness, float proud, Color color)
    {
        float outward = proud - thickness * 0.5f;
        return side switch
        {
            0 => CityShapes.Box(new Vector3(fp.CenterX - along, y, fp.MaxZ + outward), new Vector3(width, height, thickness), color),
            1 => CityShapes.Box(new Vector3(fp.CenterX + along, y, fp.MinZ - outward), new Vector3(width, height, thickness), color),
            2 => CityShapes.Box(new Vector3(fp.MaxX + outward, y, fp.CenterZ + along), new Vector3(thickness, height, width), color),
            _ => CityShapes.Box(new Vector3(fp.MinX - outward, y, fp.CenterZ - along), new Vector3(thickness, height, width), color),
        };
    }

    /// <summary>
    /// A plane on the wall, centred across the facade, from <paramref name="bottom"/> up <paramref name="height"/>,
    /// <paramref name="proud"/> of it, painted with <paramref name="windows"/> (its x runs the same way as
    /// <see cref="Box"/>'s along).
    /// </summary>
    public MeshCommand Panel(float bottom, float width, float height, float proud, Color color, WindowGrid windows)
    {
        var (normal, across, wall) = side switch
        {
            0 => (Vector3.UnitZ, -Vector3.UnitX, new Vector3(fp.CenterX, 0f, fp.MaxZ)),
            1 => (-Vector3.UnitZ, Vector3.UnitX, new Vector3(fp.CenterX, 0f, fp.MinZ)),
            2 => (Vector3.UnitX, Vector3.UnitZ, new Vector3(fp.MaxX, 0f, fp.CenterZ)),
            _ => (-Vector3.UnitX, -Vector3.UnitZ, new Vector3(fp.MinX, 0f, fp.CenterZ)),
        };
        var center = wall + normal * proud + new Vector3(0f, bottom + height * 0.5f, 0f);
        // Rows are where the unit plane's axes go: X across, Y (its normal) out of the wall, Z up.
        var model = new Matrix4x4(
            across.X * width, across.Y * width, across.Z * width, 0f,
            normal.X, normal.Y, normal.Z, 0f,
            0f, height, 0f, 0f,
            center.X, center.Y, center.Z, 1f);
        return new MeshCommand(PrimitiveShape.Plane, model, color, Windows: windows);
    }
}
