using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// The unit primitives of <see cref="PrimitiveShape"/>, uploaded once after the window opens, each centred on
/// its bounding box (raylib's cylinder and cone stand on y = 0). The capsule is drawn from a cylinder and two
/// spheres so its caps stay round under any height (see <see cref="SceneRenderer"/>).
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes()
    {
        RaylibThread.AssertOwner();
        _meshes[(int)PrimitiveShape.Cube] = Rl.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveShape.Sphere] = Centred(Rl.GenMeshSphere(0.5f, 14, 20));
        _meshes[(int)PrimitiveShape.Cylinder] = Centred(Rl.GenMeshCylinder(0.5f, 1f, 20));
        _meshes[(int)PrimitiveShape.Plane] = Rl.GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)PrimitiveShape.Cone] = Centred(Rl.GenMeshCone(0.5f, 1f, 20));
        // Only stands in when a capsule matrix cannot be split into scale and rotation.
        _meshes[(int)PrimitiveShape.Capsule] = _meshes[(int)PrimitiveShape.Sphere];
    }

    public Mesh this[PrimitiveShape shape] => _meshes[(int)shape];

    public void Dispose()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            if (shape == PrimitiveShape.Capsule) continue; // shares the sphere
            Rl.UnloadMesh(_meshes[(int)shape]);
        }
    }

    private static unsafe Mesh Centred(Mesh mesh)
    {
        var box = Rl.GetMeshBoundingBox(mesh);
        var offset = -(box.Min + box.Max) * 0.5f;
        if (offset.LengthSquared() < 1e-10f) return mesh;
        var v = (Vector3*)mesh.Vertices;
        for (int i = 0; i < mesh.VertexCount; i++) v[i] += offset;
        Rl.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }
}
