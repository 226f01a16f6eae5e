using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Draws the city of a layout: ground, roads and sidewalks every frame; building masses inside the main camera's
/// view; markings, street props, windows and (nearer still) small details only near the camera as well, and
/// windows only on facades turned towards it. The mesh commands are made
/// once, sorted into 50 m patches, and copied into the draw list patch by patch.
/// </summary>
public sealed class CityRenderer : Component, IDrawable
{
    public CityLayout? layout;

    private CityDrawData? data;
    private CityLayout? builtFor;

    /// <summary>Mesh commands added by the last <see cref="Draw"/>.</summary>
    public int LastDrawnMeshes { get; private set; }

    /// <summary>Patches (of any kind) drawn by the last <see cref="Draw"/>.</summary>
    public int LastDrawnChunks { get; private set; }

    private readonly Dictionary<int, MeshCommand[]> hiddenProps = new();

    /// <summary>A prop's own mesh commands as built, in world space (a knocked prop draws these itself).</summary>
    public MeshCommand[] PropCommands(int index)
    {
        if (hiddenProps.TryGetValue(index, out var kept)) return kept;
        return Prepare() is { } d && d.PropSlots.TryGetValue(index, out var slots) ? slots.Select(s => s.Chunk.Commands[s.Index]).ToArray() : [];
    }

    /// <summary>Takes a prop out of the fixed city mesh (it draws itself while knocked over) or puts it back.</summary>
    public void SetPropHidden(int index, bool hidden)
    {
        if (Prepare() is not { } d || !d.PropSlots.TryGetValue(index, out var slots)) return;
        if (hidden)
        {
            if (hiddenProps.ContainsKey(index)) return;
            hiddenProps[index] = slots.Select(s => s.Chunk.Commands[s.Index]).ToArray();
            // A command shrunk to nothing is dropped by the host as under a pixel; the patches keep their shape.
            foreach (var (chunk, i) in slots) chunk.Commands[i] = chunk.Commands[i] with { Model = Matrix4x4.CreateScale(0f) };
            return;
        }
        if (!hiddenProps.Remove(index, out var original)) return;
        for (var k = 0; k < slots.Count; k++) slots[k].Chunk.Commands[slots[k].Index] = original[k];
    }

    /// <summary>Every mesh command of the city, drawn or not.</summary>
    public int TotalMeshes => Prepare()?.TotalCommands ?? 0;

    public void Draw(DrawList list)
    {
        LastDrawnMeshes = 0;
        LastDrawnChunks = 0;
        var d = Prepare();
        var camera = Camera.Main;
        if (d is null || camera is null || layout is null) return;

        var view = CityViewVolume.Of(camera);
        var render = layout.Config.render;
        int before = list.Meshes.Count;
        list.Meshes.AddRange(d.Always);
        foreach (var chunk in d.Bodies)
            if (view.Intersects(chunk.Min, chunk.Max)) Add(list, chunk);
        AddNear(list, view, d.Details, render.detailDistance);
        AddNear(list, view, d.Fine, render.fineDistance);
        AddNear(list, view, d.Windows, render.windowDistance);
        LastDrawnMeshes = list.Meshes.Count - before;
    }

    private void Add(DrawList list, CityDrawChunk chunk)
    {
        list.Meshes.AddRange(chunk.Commands);
        LastDrawnChunks++;
    }

    private void AddNear(DrawList list, in CityViewVolume view, CityDrawChunk[] chunks, float distance)
    {
        foreach (var chunk in chunks)
            if (chunk.FacesTowards(view.Eye) && view.DistanceTo(chunk.Min, chunk.Max) <= distance && view.Intersects(chunk.Min, chunk.Max)) Add(list, chunk);
    }

    /// <summary>Builds the mesh commands for the current layout if they are missing or stale.</summary>
    internal CityDrawData? Prepare()
    {
        if (layout is null) return null;
        if (data is null || !ReferenceEquals(builtFor, layout))
        {
            data = CityMeshBuilder.Build(layout);
            builtFor = layout;
        }
        return data;
    }
}
