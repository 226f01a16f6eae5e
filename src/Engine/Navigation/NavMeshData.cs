using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A navigation mesh as a square-cell grid on the ground plane: each cell holds an area index (or none) and the height
/// of its walkable surface. A generator paints rectangles of areas onto it; queries treat a cell as walkable when its
/// area is in the query's mask and no carving obstacle covers it.
/// </summary>
public sealed class NavMeshData
{
    /// <summary>Area value of a cell that holds no surface at all.</summary>
    public const byte NoArea = 255;

    internal readonly byte[] areas;
    internal readonly float[] heights;
    internal readonly ushort[] carved;

    public NavMeshData(float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cell size must be positive");
        if (!(maxX > minX) || !(maxZ > minZ)) throw new ArgumentException("the mesh bounds are empty");
        MinX = minX;
        MinZ = minZ;
        CellSize = cellSize;
        Width = (int)MathF.Ceiling((maxX - minX) / cellSize);
        Depth = (int)MathF.Ceiling((maxZ - minZ) / cellSize);
        areas = new byte[Width * Depth];
        Array.Fill(areas, NoArea);
        heights = new float[Width * Depth];
        carved = new ushort[Width * Depth];
    }

    public float MinX { get; }

    public float MinZ { get; }

    public float CellSize { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    public int CellCount => areas.Length;

    /// <summary>Gives every cell whose centre lies in the rectangle the area and surface height (later paints win).</summary>
    public void Paint(float minX, float minZ, float maxX, float maxZ, int area, float height)
    {
        if (area is < 0 or > NavMesh.MaxAreas - 1 && area != NoArea) throw new ArgumentOutOfRangeException(nameof(area));
        var (x0, z0, x1, z1) = CellsOf(minX, minZ, maxX, maxZ);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                areas[i] = (byte)area;
                heights[i] = height;
            }
    }

    /// <summary>Removes the surface under the rectangle (a building's footprint).</summary>
    public void Clear(float minX, float minZ, float maxX, float maxZ) => Paint(minX, minZ, maxX, maxZ, NoArea, 0f);

    public bool TryCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - MinX) / CellSize);
        z = (int)MathF.Floor((p.Z - MinZ) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public int AreaAt(int x, int z) => areas[z * Width + x];

    /// <summary>The area of the cell under <paramref name="p"/>, or -1 off the mesh or where no surface lies.</summary>
    public int AreaAt(Vector3 p) => TryCell(p, out var x, out var z) && areas[z * Width + x] != NoArea ? areas[z * Width + x] : -1;

    public Vector3 CellCenter(int x, int z) => new(MinX + (x + 0.5f) * CellSize, heights[z * Width + x], MinZ + (z + 0.5f) * CellSize);

    internal bool Walkable(int index, int areaMask)
    {
        int a = areas[index];
        return a != NoArea && a != NavMesh.NotWalkableArea && (areaMask & (1 << a)) != 0 && carved[index] == 0;
    }

    internal bool Walkable(int x, int z, int areaMask) => x >= 0 && z >= 0 && x < Width && z < Depth && Walkable(z * Width + x, areaMask);

    /// <summary>Inclusive cell range whose centres lie in the rectangle (may be empty: x0 &gt; x1).</summary>
    internal (int X0, int Z0, int X1, int Z1) CellsOf(float minX, float minZ, float maxX, float maxZ)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling((minX - MinX) / CellSize - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((minZ - MinZ) / CellSize - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX - MinX) / CellSize - 0.5f));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ - MinZ) / CellSize - 0.5f));
        return (x0, z0, x1, z1);
    }

    internal void Carve(float minX, float minZ, float maxX, float maxZ, int delta)
    {
        var (x0, z0, x1, z1) = CellsOf(minX, minZ, maxX, maxZ);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                carved[i] = (ushort)Math.Max(0, carved[i] + delta);
            }
    }
}
