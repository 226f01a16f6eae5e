/*
 * Caches raylib render textures by engine texture: Get creates or resizes entries, TryGet only
 * looks them up, and Dispose unloads them.
 */
namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using RenderTexture2D = Raylib_cs.RenderTexture2D;

/// <summary>One GPU target per engine <see cref="RenderTexture"/>, made on first use and remade when its size changes.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new();

    public RenderTexture2D Get(RenderTexture texture)
    {
        RaylibThread.AssertOwner();
        if (_targets.TryGetValue(texture, out var rt) && rt.Texture.Width == texture.Width && rt.Texture.Height == texture.Height) return rt;
        // A missed lookup leaves rt at default with Id 0, so only a wrong-sized target is
        // unloaded; copies of it held from earlier calls become stale.
        if (rt.Id != 0) Rl.UnloadRenderTexture(rt);
        rt = Rl.LoadRenderTexture(texture.Width, texture.Height);
        _targets[texture] = rt;
        return rt;
    }

    /// <summary>
    /// Returns false until Get has made the target.
    /// </summary>
    public bool TryGet(RenderTexture texture, out RenderTexture2D rt) => _targets.TryGetValue(texture, out rt);

    public void Dispose()
    {
        foreach (var rt in _targets.Values) Rl.UnloadRenderTexture(rt);
        _targets.Clear();
    }
}
