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
    /// <summary>
    /// Each upload goes to the next buffer of a small ring. Frames overlap the next game step, so the buffer written
    /// last time may still be read by the rasteriser; writing into it again would wait for that frame to finish.
    /// </summary>
    private const int Ring = 4;

    private readonly uint[] _buffers = new uint[Ring];
    private readonly int[] _capacities = new int[Ring];
    private readonly uint[] _facadeBuffers = new uint[Ring];
    private readonly int[] _facadeCapacities = new int[Ring];
    private readonly uint[] _bakedVertexRing = new uint[Ring];
    private readonly int[] _bakedVertexCapacities = new int[Ring];
    private readonly uint[] _bakedIndexRing = new uint[Ring];
    private readonly int[] _bakedIndexCapacities = new int[Ring];
    private int _slot;
    private int _bakedSlot;
    private uint _buffer;
    private uint _facadeBuffer;
    private int _facadeCount;

    public InstancedMeshRenderer(PrimitiveMeshes meshes, LitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
    }

    /// <summary>Draw calls issued this frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of this frame's draw calls.</summary>
    public long Triangles { get; private set; }

    /// <summary>Sends this frame's instances to the GPU; call once per frame before <see cref="DrawBatches"/>.</summary>
    public void Upload(ReadOnlySpan<MeshInstance> instances, ReadOnlySpan<FacadeInstance> facades = default)
    {
        RaylibThread.AssertOwner();
        DrawCalls = 0;
        Triangles = 0;
        _slot = (_slot + 1) % Ring;
        Fill(instances, ref _buffers[_slot], ref _capacities[_slot]);
        Fill(facades, ref _facadeBuffers[_slot], ref _facadeCapacities[_slot]);
        _buffer = _buffers[_slot];
        _facadeBuffer = _facadeBuffers[_slot];
        _facadeCount = facades.Length;
    }

    /// <summary>Uploads into a growing buffer; <paramref name="elements"/> for an index buffer (bound into the current vertex array).</summary>
    private static unsafe void Fill<T>(ReadOnlySpan<T> items, ref uint buffer, ref int capacityBytes, bool elements = false) where T : unmanaged
    {
        int bytes = items.Length * sizeof(T);
        if (bytes == 0) return;
        fixed (T* data = items)
        {
            if (bytes > capacityBytes)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                capacityBytes = Math.Max(bytes, capacityBytes * 2);
                buffer = elements ? Rlgl.LoadVertexBufferElement(null, capacityBytes, true) : Rlgl.LoadVertexBuffer(null, capacityBytes, true);
            }
            if (elements) Rlgl.UpdateVertexBufferElements(buffer, data, bytes, 0);
            else Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
        }
    }

    /// <summary>Draws the uploaded window-painted planes in one call with the facade shader already begun.</summary>
    public unsafe void DrawFacades()
    {
        RaylibThread.AssertOwner();
        if (_facadeCount == 0) return;
        var mesh = _meshes.Get(UnitMesh.Plane, MeshDetail.Fine);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_facadeBuffer);
        for (uint column = 0; column < 4; column++)
            PointAttribute(LitShader.InstanceTransformLocation + column, (int)column * 16, FacadeInstance.Stride);
        PointAttribute(LitShader.InstanceColorLocation, 64, FacadeInstance.Stride);
        for (uint k = 0; k < LitShader.FacadeGridVectors; k++)
            PointAttribute(LitShader.FacadeGridLocation + k, 80 + (int)k * 16, FacadeInstance.Stride);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, _facadeCount);
        // The plane's other batches read no grid: leave those slots off in its vertex array.
        for (uint k = 0; k < LitShader.FacadeGridVectors; k++)
            Rlgl.DisableVertexAttribute(LitShader.FacadeGridLocation + k);
        DrawCalls++;
        Triangles += (long)mesh.TriangleCount * _facadeCount;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Draws batches [<paramref name="from"/>, <paramref name="to"/>) with the lit shader already begun.</summary>
    public unsafe void DrawBatches(IReadOnlyList<MeshBatch> batches, int from, int to)
    {
        RaylibThread.AssertOwner();
        for (int i = from; i < to; i++)
        {
            var batch = batches[i];
            var mesh = _meshes.Get(batch);
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.EnableVertexBuffer(_buffer);
            int offset = batch.Start * MeshInstance.Stride;
            for (uint column = 0; column < 4; column++)
                PointAttribute(LitShader.InstanceTransformLocation + column, offset + (int)column * 16, MeshInstance.Stride);
            PointAttribute(LitShader.InstanceColorLocation, offset + 64, MeshInstance.Stride);

            _shader.SetUnlit(batch.Unlit);
            if (batch.Mirrored) Rlgl.DisableBackfaceCulling();
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Count);
            else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, batch.Count);
            if (batch.Mirrored) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
            Triangles += (long)mesh.TriangleCount * batch.Count;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private static void PointAttribute(uint location, int offset, int stride)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private const int GlUnsignedByte = 0x1401;
    private uint _bakedArray;

    /// <summary>Sends and draws a <see cref="BakedGeometry"/> with the baked shader already begun; one call per chunk.</summary>
    public unsafe void DrawBaked(BakedGeometry geometry)
    {
        RaylibThread.AssertOwner();
        if (geometry.IndexCount == 0) return;
        if (_bakedArray == 0) _bakedArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_bakedArray);
        _bakedSlot = (_bakedSlot + 1) % Ring;
        Fill(geometry.Vertices, ref _bakedVertexRing[_bakedSlot], ref _bakedVertexCapacities[_bakedSlot]);
        Rlgl.EnableVertexBuffer(_bakedVertexRing[_bakedSlot]);
        Fill(geometry.Indices, ref _bakedIndexRing[_bakedSlot], ref _bakedIndexCapacities[_bakedSlot], elements: true);
        Rlgl.EnableVertexBufferElement(_bakedIndexRing[_bakedSlot]);
        foreach (var chunk in geometry.Chunks)
        {
            int at = chunk.FirstVertex * BakedVertex.Stride;
            Rlgl.SetVertexAttribute(0, 3, GlFloat, false, BakedVertex.Stride, at);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.SetVertexAttribute(2, 3, GlFloat, false, BakedVertex.Stride, at + 12);
            Rlgl.EnableVertexAttribute(2);
            Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, BakedVertex.Stride, at + 24);
            Rlgl.EnableVertexAttribute(3);
            Rlgl.DrawVertexArrayElements(chunk.FirstIndex, chunk.IndexCount, null);
            DrawCalls++;
        }
        Triangles += geometry.Triangles;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    public void Dispose()
    {
        foreach (var ring in new[] { _bakedVertexRing, _bakedIndexRing, _buffers, _facadeBuffers })
            for (int i = 0; i < Ring; i++)
            {
                if (ring[i] != 0) Rlgl.UnloadVertexBuffer(ring[i]);
                ring[i] = 0;
            }
        if (_bakedArray != 0) Rlgl.UnloadVertexArray(_bakedArray);
        _bakedArray = 0;
        _buffer = 0;
        _facadeBuffer = 0;
    }
}
