using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>Accumulates vertices and counter-clockwise triangles for <see cref="PrimitiveGeometry"/>.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    /// <summary>Unit direction on the XZ plane at step <paramref name="j"/> of <paramref name="slices"/> round the Y axis.</summary>
    public static Vector3 Around(float j, int slices)
    {
        float theta = MathF.Tau * j / slices;
        return new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }

    public int Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A unit square facing <paramref name="normal"/>, <paramref name="offset"/> out from the centre.</summary>
    public void Face(Vector3 normal, Vector3 u, float offset = 0.5f)
    {
        var v = Vector3.Cross(normal, u); // u × v = normal, so the corners below run counter-clockwise seen from outside
        var centre = normal * offset;
        int first = Vertex(centre - 0.5f * u - 0.5f * v, normal);
        Vertex(centre + 0.5f * u - 0.5f * v, normal);
        Vertex(centre + 0.5f * u + 0.5f * v, normal);
        Vertex(centre - 0.5f * u + 0.5f * v, normal);
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    /// <summary>A flat cap of radius 0.5 at height <paramref name="y"/>, facing up or down.</summary>
    public void Disc(float y, bool up, int slices)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = Vertex(new Vector3(0f, y, 0f), normal);
        for (int j = 0; j <= slices; j++) Vertex(Around(j, slices) * 0.5f + new Vector3(0f, y, 0f), normal);
        for (int j = 0; j < slices; j++)
        {
            int ring = centre + 1 + j;
            if (up) Triangle(centre, ring + 1, ring);
            else Triangle(centre, ring, ring + 1);
        }
    }

    public MeshData ToMesh() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
}
