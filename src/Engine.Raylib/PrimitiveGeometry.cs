using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Builds the unit meshes as indexed triangles. Indexed and lean on purpose: under software GL every vertex is
/// shaded on the CPU, and raylib's own generators emit unshared triangles (a sphere of ~1700 vertices).
/// Curved meshes come in three levels of detail (<see cref="MeshDetail"/>) for shapes smaller and smaller on screen.
/// </summary>
public static class PrimitiveGeometry
{
    public const int FineSlices = 20;
    public const int FineRings = 12;
    public const int CoarseSlices = 10;
    public const int CoarseRings = 6;
    public const int TinySlices = 8;
    public const int TinyRings = 4;

    /// <summary>Cube and plane have one level; <paramref name="detail"/> only changes curved meshes.</summary>
    public static MeshData Build(UnitMesh mesh, MeshDetail detail = MeshDetail.Fine)
    {
        var (slices, rings) = detail switch
        {
            MeshDetail.Coarse => (CoarseSlices, CoarseRings),
            MeshDetail.Tiny => (TinySlices, TinyRings),
            _ => (FineSlices, FineRings),
        };
        return mesh switch
        {
            UnitMesh.Cube => Cube(),
            UnitMesh.Sphere => Sphere(slices, rings, hemisphere: false),
            UnitMesh.Cylinder => Cylinder(slices, capped: true),
            UnitMesh.Tube => Cylinder(slices, capped: false),
            UnitMesh.Plane => Plane(),
            UnitMesh.Cone => Cone(slices),
            UnitMesh.Hemisphere => Sphere(slices, rings / 2, hemisphere: true),
            _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, null),
        };
    }

    /// <summary>
    /// The three faces of the unit cube that can face an eye in one octant: +X or -X by bit 0 of
    /// <paramref name="faces"/>, +Y or -Y by bit 1, +Z or -Z by bit 2 (set: the + face). Seen from that octant it
    /// looks exactly like the cube with half the triangles; the other three faces would only be culled.
    /// </summary>
    public static MeshData HalfCube(int faces)
    {
        var b = new MeshBuilder();
        b.Face((faces & 1) != 0 ? Vector3.UnitX : -Vector3.UnitX, Vector3.UnitY);
        b.Face((faces & 2) != 0 ? Vector3.UnitY : -Vector3.UnitY, Vector3.UnitZ);
        b.Face((faces & 4) != 0 ? Vector3.UnitZ : -Vector3.UnitZ, Vector3.UnitY);
        return b.ToMesh();
    }

    /// <summary>Whether the mesh has coarser levels at all.</summary>
    public static bool IsCurved(UnitMesh mesh) => mesh is not (UnitMesh.Cube or UnitMesh.Plane);

    private static MeshData Cube()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.UnitX, Vector3.UnitY);
        b.Face(-Vector3.UnitX, Vector3.UnitY);
        b.Face(Vector3.UnitY, Vector3.UnitZ);
        b.Face(-Vector3.UnitY, Vector3.UnitZ);
        b.Face(Vector3.UnitZ, Vector3.UnitY);
        b.Face(-Vector3.UnitZ, Vector3.UnitY);
        return b.ToMesh();
    }

    private static MeshData Plane()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.UnitY, Vector3.UnitX, offset: 0f);
        return b.ToMesh();
    }

    /// <summary>Latitude rings from the top pole down to the bottom pole, or to the equator for the hemisphere.</summary>
    private static MeshData Sphere(int slices, int rings, bool hemisphere)
    {
        var b = new MeshBuilder();
        float phiEnd = hemisphere ? MathF.PI / 2f : MathF.PI;
        for (int i = 0; i <= rings; i++)
        {
            float phi = phiEnd * i / rings;
            for (int j = 0; j <= slices; j++)
            {
                var n = MeshBuilder.Around(j, slices) * MathF.Sin(phi) + new Vector3(0f, MathF.Cos(phi), 0f);
                b.Vertex(n * 0.5f, n);
            }
        }
        int row = slices + 1;
        for (int i = 0; i < rings; i++)
        for (int j = 0; j < slices; j++)
        {
            int a = i * row + j, below = a + row;
            bool lastRing = i == rings - 1 && !hemisphere; // its lower corners meet at the pole
            if (!lastRing) b.Triangle(a, below + 1, below);
            if (i > 0) b.Triangle(a, a + 1, below + 1); // ring 0 is the top pole itself
        }
        return b.ToMesh();
    }

    private static MeshData Cylinder(int slices, bool capped)
    {
        var b = new MeshBuilder();
        var half = new Vector3(0f, 0.5f, 0f);
        for (int j = 0; j <= slices; j++)
        {
            var n = MeshBuilder.Around(j, slices);
            b.Vertex(n * 0.5f + half, n);
            b.Vertex(n * 0.5f - half, n);
        }
        for (int j = 0; j < slices; j++)
        {
            int top = 2 * j, bottom = top + 1, nextTop = top + 2, nextBottom = top + 3;
            b.Triangle(top, nextBottom, bottom);
            b.Triangle(top, nextTop, nextBottom);
        }
        if (capped)
        {
            b.Disc(0.5f, up: true, slices);
            b.Disc(-0.5f, up: false, slices);
        }
        return b.ToMesh();
    }

    private static MeshData Cone(int slices)
    {
        var b = new MeshBuilder();
        // The side normal tilts up by the slope (radius 0.5 over height 1); the apex is split per slice so shading stays smooth.
        var tilt = new Vector3(0f, 0.5f, 0f);
        for (int j = 0; j <= slices; j++)
        {
            var around = MeshBuilder.Around(j, slices);
            b.Vertex(around * 0.5f - new Vector3(0f, 0.5f, 0f), Vector3.Normalize(around + tilt));
        }
        int apexStart = slices + 1;
        for (int j = 0; j < slices; j++)
            b.Vertex(new Vector3(0f, 0.5f, 0f), Vector3.Normalize(MeshBuilder.Around(j + 0.5f, slices) + tilt));
        for (int j = 0; j < slices; j++) b.Triangle(apexStart + j, j + 1, j);
        b.Disc(-0.5f, up: false, slices);
        return b.ToMesh();
    }
}
