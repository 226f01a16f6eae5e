using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

/// <summary>
/// Draws <see cref="MeshBatcher"/> output: the frame's instances go up in one buffer, then one instanced call per
/// batch. Per-mesh draw calls cost several microseconds each under software GL, which is what this avoids.
/// </summary>
internal sealed class InstancedMeshRenderer : IDisposable
{
    private const int GlFloat = 0x1406;

    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _shader;
    private uint _buffer;
    private int _capacityBytes;

    public InstancedMeshRenderer(PrimitiveMeshes meshes, LitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
    }

    /// <summary>Draw calls issued this frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Sends this frame's instances to the GPU; call once per frame before <see cref="DrawBatches"/>.</summary>
    public unsafe void Upload(ReadOnlySpan<MeshInstance> instances)
    {
        RaylibThread.AssertOwner();
        DrawCalls = 0;
        int bytes = instances.Length * MeshInstance.Stride;
        if (bytes == 0) return;
        fixed (MeshInstance* data = instances)
        {
            if (bytes > _capacityBytes)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _capacityBytes = Math.Max(bytes, _capacityBytes * 2);
                _buffer = Rlgl.LoadVertexBuffer(null, _capacityBytes, true);
            }
            Rlgl.UpdateVertexBuffer(_buffer, data, bytes, 0);
        }
    }

    /// <summary>Draws batches [<paramref name="from"/>, <paramref name="to"/>) with the lit shader already begun.</summary>
    public unsafe void DrawBatches(IReadOnlyList<MeshBatch> batches, int from, int to)
    {
        RaylibThread.AssertOwner();
        for (int i = from; i < to; i++)
        {
            var batch = batches[i];
            var mesh = _meshes.Get(batch.Mesh, batch.Coarse);
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.EnableVertexBuffer(_buffer);
            int offset = batch.Start * MeshInstance.Stride;
            for (uint column = 0; column < 4; column++)
                PointAttribute(LitShader.InstanceTransformLocation + column, offset + (int)column * 16);
            PointAttribute(LitShader.InstanceColorLocation, offset + 64);

            _shader.SetUnlit(batch.Unlit);
            if (batch.Mirrored) Rlgl.DisableBackfaceCulling();
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Count);
            else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, batch.Count);
            if (batch.Mirrored) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private static void PointAttribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, MeshInstance.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
