namespace Zarnik.Engine.Raylib;

/// <summary>
/// Which squares of the window the HUD paints, so the cached picture is blended back only there: a full-window
/// blend costs a software rasteriser as much as a building wall, and most of the window is clear.
/// </summary>
public sealed class HudTiles
{
    public const int Size = 64;

    private bool[] _used = [];
    private int _columns, _rows, _width, _height;

    /// <summary>Forgets every mark and sizes the grid to the window.</summary>
    public void Reset(int width, int height)
    {
        _width = Math.Max(width, 0);
        _height = Math.Max(height, 0);
        _columns = (_width + Size - 1) / Size;
        _rows = (_height + Size - 1) / Size;
        if (_used.Length < _columns * _rows) _used = new bool[_columns * _rows];
        else Array.Clear(_used);
    }

    /// <summary>Marks the tiles a rectangle touches (a pixel of slack for antialiased edges); clipped to the window.</summary>
    public void Mark(float x, float y, float width, float height)
    {
        if (!(width > 0f && height > 0f) || !float.IsFinite(x) || !float.IsFinite(y)) return;
        int c0 = Math.Max((int)MathF.Floor((x - 1f) / Size), 0);
        int r0 = Math.Max((int)MathF.Floor((y - 1f) / Size), 0);
        int c1 = Math.Min((int)MathF.Floor(MathF.Min(x + width + 1f, _width - 1) / Size), _columns - 1);
        int r1 = Math.Min((int)MathF.Floor(MathF.Min(y + height + 1f, _height - 1) / Size), _rows - 1);
        for (int r = r0; r <= r1; r++)
        for (int c = c0; c <= c1; c++)
            _used[r * _columns + c] = true;
    }

    /// <summary>The marked area as one rectangle per run of marked tiles in a row, in window pixels.</summary>
    public void Runs(List<(int X, int Y, int Width, int Height)> into)
    {
        into.Clear();
        for (int r = 0; r < _rows; r++)
        {
            int c = 0;
            while (c < _columns)
            {
                if (!_used[r * _columns + c])
                {
                    c++;
                    continue;
                }
                int start = c;
                while (c < _columns && _used[r * _columns + c]) c++;
                int x = start * Size, y = r * Size;
                into.Add((x, y, Math.Min(c * Size, _width) - x, Math.Min(y + Size, _height) - y));
            }
        }
    }
}
