namespace Zarnik.Engine.Raylib;

/// <summary>
/// Which squares of the window the HUD paints, and which of them changed since the last frame. The HUD is kept as a
/// picture; each frame only the changed squares are drawn again (a running bar or a turning map is a few squares,
/// while redrawing the whole HUD costs a software rasteriser more than the city), and only painted squares are
/// blended back. A square's content is a fingerprint of the commands that touch it, in order: a command that moves
/// or changes marks the squares it left and the ones it reached. CPU side only.
/// </summary>
public sealed class HudDamage
{
    /// <summary>Square size in pixels: small enough that a round button's corners and a caption's margins are not
    /// blended back for nothing, large enough that a frame's marks stay cheap.</summary>
    public const int DefaultSize = 16;

    public HudDamage(int size = DefaultSize) => Size = size > 0 ? size : DefaultSize;

    public int Size { get; }

    private const ulong Basis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong[] _hash = [];
    private ulong[] _last = [];
    private int _columns, _rows, _width, _height;
    private bool _valid;
    private readonly List<(int X, int Y, int Width, int Height)> _dirty = new();
    private readonly List<(int X, int Y, int Width, int Height)> _shown = new();

    /// <summary>Rectangles to draw again this frame (cleared first), in window pixels.</summary>
    public IReadOnlyList<(int X, int Y, int Width, int Height)> Dirty => _dirty;

    /// <summary>Rectangles the HUD paints this frame: the picture is blended back there only.</summary>
    public IReadOnlyList<(int X, int Y, int Width, int Height)> Shown => _shown;

    /// <summary>Starts a frame's marks; a new window size makes every square dirty.</summary>
    public void Begin(int width, int height)
    {
        width = Math.Max(width, 0);
        height = Math.Max(height, 0);
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _columns = (width + Size - 1) / Size;
            _rows = (height + Size - 1) / Size;
            _hash = new ulong[_columns * _rows];
            _last = new ulong[_columns * _rows];
            _valid = false;
        }
        else Array.Clear(_hash);
    }

    /// <summary>
    /// Adds one command, painting the rectangle given (already clipped; a pixel of slack is added for antialiased
    /// edges), with <paramref name="fingerprint"/> standing for everything it draws.
    /// </summary>
    public void Add(float x, float y, float width, float height, int fingerprint)
    {
        if (!(width > 0f && height > 0f) || !float.IsFinite(x) || !float.IsFinite(y)) return;
        if (!Span(x, width, _width, _columns, out int c0, out int c1) || !Span(y, height, _height, _rows, out int r0, out int r1)) return;
        ulong h = (ulong)(uint)fingerprint | 1UL << 40;
        for (int r = r0; r <= r1; r++)
        for (int c = c0; c <= c1; c++)
        {
            ref ulong tile = ref _hash[r * _columns + c];
            tile = ((tile == 0 ? Basis : tile) ^ h) * Prime;
        }
    }

    private bool Span(float start, float length, int limit, int cells, out int first, out int last)
    {
        first = Math.Max((int)MathF.Floor((start - 1f) / Size), 0);
        last = Math.Min((int)MathF.Floor(MathF.Min(start + length + 1f, limit - 1) / Size), cells - 1);
        return first <= last;
    }

    /// <summary>Ends the frame's marks: fills <see cref="Dirty"/> and <see cref="Shown"/>.</summary>
    public void End()
    {
        _dirty.Clear();
        _shown.Clear();
        bool all = !_valid;
        for (int r = 0; r < _rows; r++)
        {
            Runs(r, changed: false, all, _shown);
            Runs(r, changed: true, all, _dirty);
        }
        Merge(_dirty);
        (_hash, _last) = (_last, _hash);
        _valid = true;
    }

    /// <summary>Forgets the picture (its texture was lost or remade): every square is drawn again next frame.</summary>
    public void Invalidate() => _valid = false;

    private bool Marked(int i, bool changed, bool all) => changed ? all || _hash[i] != _last[i] : _hash[i] != 0;

    private void Runs(int r, bool changed, bool all, List<(int X, int Y, int Width, int Height)> into)
    {
        int row = r * _columns;
        int c = 0;
        while (c < _columns)
        {
            if (!Marked(row + c, changed, all))
            {
                c++;
                continue;
            }
            int start = c;
            while (c < _columns && Marked(row + c, changed, all)) c++;
            int x = start * Size, y = r * Size;
            into.Add((x, y, Math.Min(c * Size, _width) - x, Math.Min(y + Size, _height) - y));
        }
    }

    /// <summary>Joins runs of the same span on consecutive rows, so a changed block is one rectangle, not one per row.</summary>
    private static void Merge(List<(int X, int Y, int Width, int Height)> runs)
    {
        int kept = 0;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            int into = -1;
            for (int k = kept - 1; k >= 0; k--)
            {
                var open = runs[k];
                if (open.X == run.X && open.Width == run.Width && open.Y + open.Height == run.Y)
                {
                    into = k;
                    break;
                }
            }
            if (into >= 0)
            {
                var open = runs[into];
                runs[into] = (open.X, open.Y, open.Width, open.Height + run.Height);
            }
            else runs[kept++] = run;
        }
        runs.RemoveRange(kept, runs.Count - kept);
    }
}
