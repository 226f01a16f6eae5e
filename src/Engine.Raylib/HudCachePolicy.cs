namespace Zarnik.Engine.Raylib;

/// <summary>How this frame's HUD reaches the screen.</summary>
public enum HudDraw
{
    /// <summary>Nothing to draw.</summary>
    Nothing,
    /// <summary>Same commands and window as the cached picture: show the cache.</summary>
    Reuse,
    /// <summary>Changed after a still spell: redraw the cache, then show it.</summary>
    Redraw,
    /// <summary>Changing frame after frame (an animation): draw straight to the screen, skipping the cache's extra pass.</summary>
    Direct,
}

/// <summary>
/// Decides whether the HUD must be drawn again: it is kept as a picture and redrawn only on a frame whose commands
/// (any shape, colour, text or clip) or window size differ from the last. CPU side only.
/// </summary>
public sealed class HudCachePolicy
{
    /// <summary>Changed frames in a row after which caching costs more than it saves.</summary>
    public const int DirectAfterChanges = 3;

    private readonly List<Draw2DCommand> _last = new();
    private (int W, int H) _size;
    private bool _cacheValid;
    private int _changes;

    /// <summary>Compares <paramref name="overlay"/> with the last frame's and remembers it.</summary>
    public HudDraw Decide(List<Draw2DCommand> overlay, int width, int height)
    {
        bool same = _size == (width, height) && Same(overlay);
        if (!same)
        {
            _last.Clear();
            _last.AddRange(overlay);
            _size = (width, height);
            _cacheValid = false;
            _changes++;
        }
        else _changes = 0;

        if (overlay.Count == 0) return HudDraw.Nothing;
        if (same && _cacheValid) return HudDraw.Reuse;
        if (_changes >= DirectAfterChanges) return HudDraw.Direct;
        // Unchanged but never cached (it was being drawn directly), or changed after a still spell.
        _cacheValid = true;
        return HudDraw.Redraw;
    }

    /// <summary>Forgets the cached picture (the texture behind it was lost).</summary>
    public void Invalidate() => _cacheValid = false;

    private bool Same(List<Draw2DCommand> overlay)
    {
        if (overlay.Count != _last.Count) return false;
        for (int i = 0; i < overlay.Count; i++)
            if (!overlay[i].Equals(_last[i])) return false;
        return true;
    }
}
