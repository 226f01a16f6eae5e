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
}
