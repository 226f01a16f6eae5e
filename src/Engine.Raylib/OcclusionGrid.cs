using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// A coarse depth picture of the nearest solid boxes, to leave out meshes wholly behind them before they reach the
/// GPU: under software GL every triangle sent costs main-thread time even when the depth test then throws all its
/// pixels away, and in a street of blocks most of the city stands behind the first row. Conservative both ways: a
/// box writes only cells its outline covers entirely, at the depth of its farthest corner, and a mesh is hidden only
/// when every cell its bounding sphere might touch lies in front of the sphere's nearest point.
/// </summary>
internal sealed class OcclusionGrid
{
    public const int Columns = 128;
    public const int Rows = 72;

    /// <summary>Cells per side of a tile; a tile keeps the farthest depth of its cells, so a hidden mesh over many
    /// cells is settled a tile at a time.</summary>
    private const int Tile = 8;
    private const int TileColumns = Columns / Tile;
    private const int TileRows = Rows / Tile;

    private readonly float[] _depth = new float[Columns * Rows];
    private readonly float[] _tileFarthest = new float[TileColumns * TileRows];
    private bool _tilesStale;
    private Matrix4x4 _view;
    private float _scaleX, _scaleY, _near;
    private bool _any;

    /// <summary>Boxes written since <see cref="Begin"/>.</summary>
    public int Occluders { get; private set; }

    /// <summary>Starts an empty picture for a view (engine axes, vertical field of view in degrees).</summary>
    public void Begin(Vector3 eye, Vector3 target, Vector3 up, float fieldOfView, float aspect, float near)
    {
        Array.Fill(_depth, float.PositiveInfinity);
        _view = Matrix4x4.CreateLookAtLeftHanded(eye, target, up);
        float tanV = MathF.Tan(fieldOfView * MathF.PI / 360f);
        // View x/z and y/z to cells: the screen spans ±tan on each axis.
        _scaleX = Columns * 0.5f / (tanV * aspect);
        _scaleY = Rows * 0.5f / tanV;
        _near = near;
        _any = false;
        _tilesStale = false;
        Occluders = 0;
    }

    /// <summary>Writes a solid unit cube placed by <paramref name="model"/>; nothing if any corner is behind the near plane.</summary>
    public void AddBox(in Matrix4x4 model)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        float farthest = 0f;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var v = Vector3.Transform(Vector3.Transform(local, model), _view);
            if (v.Z <= _near) return;
            farthest = MathF.Max(farthest, v.Z);
            points[corner] = ToCell(v.X / v.Z, v.Y / v.Z);
        }
        Span<Vector2> hull = stackalloc Vector2[17];
        int n = ConvexHull(points, hull);
        if (n < 3) return;
        Fill(hull[..n], farthest);
        Occluders++;
    }

    /// <summary>True when the sphere lies wholly behind what has been written.</summary>
    public bool Hides(Vector3 center, float radius)
    {
        if (!_any) return false;
        var c = Vector3.Transform(center, _view);
        float nearest = c.Z - radius;
        if (nearest <= _near) return false;
        // The sphere's box seen from the eye: x/z and y/z are extreme at its corners.
        float farZ = c.Z + radius;
        float x0 = MathF.Min((c.X - radius) / nearest, (c.X - radius) / farZ), x1 = MathF.Max((c.X + radius) / nearest, (c.X + radius) / farZ);
        float y0 = MathF.Min((c.Y - radius) / nearest, (c.Y - radius) / farZ), y1 = MathF.Max((c.Y + radius) / nearest, (c.Y + radius) / farZ);
        var lo = ToCell(x0, y1);
        var hi = ToCell(x1, y0);
        int c0 = Math.Max((int)MathF.Floor(lo.X), 0), c1 = Math.Min((int)MathF.Floor(hi.X), Columns - 1);
        int r0 = Math.Max((int)MathF.Floor(lo.Y), 0), r1 = Math.Min((int)MathF.Floor(hi.Y), Rows - 1);
        if (c0 > c1 || r0 > r1) return false; // off the picture: the frustum decides
        if (_tilesStale) SumTiles();
        for (int tileRow = r0 / Tile; tileRow <= r1 / Tile; tileRow++)
        for (int tileCol = c0 / Tile; tileCol <= c1 / Tile; tileCol++)
        {
            // A tile wholly in front of the sphere hides whatever part of it lies there.
            if (_tileFarthest[tileRow * TileColumns + tileCol] < nearest) continue;
            int rowFrom = Math.Max(r0, tileRow * Tile), rowTo = Math.Min(r1, tileRow * Tile + Tile - 1);
            int colFrom = Math.Max(c0, tileCol * Tile), colTo = Math.Min(c1, tileCol * Tile + Tile - 1);
            for (int row = rowFrom; row <= rowTo; row++)
            {
                int at = row * Columns;
                for (int col = colFrom; col <= colTo; col++)
                    if (_depth[at + col] >= nearest) return false;
            }
        }
        return true;
    }

    private void SumTiles()
    {
        for (int tileRow = 0; tileRow < TileRows; tileRow++)
        for (int tileCol = 0; tileCol < TileColumns; tileCol++)
        {
            float farthest = 0f;
            for (int row = tileRow * Tile; row < tileRow * Tile + Tile; row++)
            {
                int at = row * Columns + tileCol * Tile;
                for (int col = 0; col < Tile; col++) farthest = MathF.Max(farthest, _depth[at + col]);
            }
            _tileFarthest[tileRow * TileColumns + tileCol] = farthest;
        }
        _tilesStale = false;
    }

    /// <summary>Cells: x right from the left edge, y down from the top, in cell units.</summary>
    private Vector2 ToCell(float x, float y) => new(Columns * 0.5f + x * _scaleX, Rows * 0.5f - y * _scaleY);

    /// <summary>Cells wholly inside the convex <paramref name="hull"/> (counter-clockwise or clockwise) keep the nearer depth.</summary>
    private void Fill(ReadOnlySpan<Vector2> hull, float depth)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var p in hull)
        {
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        int r0 = Math.Max((int)MathF.Ceiling(top), 0), r1 = Math.Min((int)MathF.Floor(bottom), Rows);
        for (int row = r0; row < r1; row++)
        {
            // A cell row lies inside where both its edges are inside: intersect the two spans.
            if (!Span(hull, row, out float a0, out float a1) || !Span(hull, row + 1, out float b0, out float b1)) continue;
            int c0 = Math.Max((int)MathF.Ceiling(MathF.Max(a0, b0)), 0);
            int c1 = Math.Min((int)MathF.Floor(MathF.Min(a1, b1)), Columns);
            int at = row * Columns;
            for (int col = c0; col < c1; col++)
                if (depth < _depth[at + col]) _depth[at + col] = depth;
            if (c0 < c1) _any = _tilesStale = true;
        }
    }

    /// <summary>Where the horizontal line y crosses the convex polygon.</summary>
    private static bool Span(ReadOnlySpan<Vector2> hull, float y, out float from, out float to)
    {
        from = float.MaxValue;
        to = float.MinValue;
        for (int i = 0; i < hull.Length; i++)
        {
            var a = hull[i];
            var b = hull[(i + 1) % hull.Length];
            if ((a.Y > y) == (b.Y > y))
            {
                if (a.Y == y) { from = MathF.Min(from, a.X); to = MathF.Max(to, a.X); }
                continue;
            }
            float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            from = MathF.Min(from, x);
            to = MathF.Max(to, x);
        }
        return from <= to;
    }

    /// <summary>Andrew's monotone chain; returns the hull's point count (fewer than 3 for a degenerate outline).</summary>
    internal static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        // Insertion sort: eight points.
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
        int k = 0;
        for (int i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        return k - 1; // the last point repeats the first
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
