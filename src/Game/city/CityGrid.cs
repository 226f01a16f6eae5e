using Zarnik.Game;

namespace YVK;

/// <summary>
/// The road grid of a config: line positions and widths, cell bounds, which cells are airfield or park, and which
/// road segments survive. Line k lies at the same position on both axes; cell k spans from line k-1 to line k
/// (cell 0 from the city edge, the last cell to the other edge).
/// </summary>
internal sealed class CityGrid
{
    public CityGrid(CityConfig config)
    {
        Config = config;
        N = config.roadLinesPerAxis;
        Lines = new float[N];
        Half = new float[N];
        for (int k = 0; k < N; k++)
        {
            Lines[k] = config.LinePosition(k);
            Half[k] = config.RoadHalfWidth(config.LanesOfLine(k));
        }
        Bounds = new float[N + 2];
        Bounds[0] = -config.halfExtent;
        for (int k = 0; k < N; k++) Bounds[k + 1] = Lines[k];
        Bounds[N + 1] = config.halfExtent;

        Cells = new CityDistrict[N + 1, N + 1];
        var airfield = config.airfield?.ToRect();
        for (int a = 0; a <= N; a++)
            for (int b = 0; b <= N; b++)
            {
                var r = CellRect(a, b);
                if (airfield is { } af && af.Contains(r.CenterX, r.CenterZ)) Cells[a, b] = CityDistrict.Airfield;
                else
                {
                    float d = MathF.Sqrt(r.CenterX * r.CenterX + r.CenterZ * r.CenterZ);
                    Cells[a, b] = d < config.downtownRadius ? CityDistrict.Downtown : d < config.midriseRadius ? CityDistrict.Midrise : CityDistrict.Lowrise;
                }
            }
        foreach (var p in config.parks)
        {
            var (a, b) = CellAt(p.x, p.z);
            if (Cells[a, b] != CityDistrict.Airfield) Cells[a, b] = CityDistrict.Park;
        }

        // Segment of x-line i between z-lines j and j+1 (runs along z); of z-line j between x-lines i and i+1 (along x).
        RoadAlongZ = new bool[N, N - 1];
        RoadAlongX = new bool[N - 1, N];
        for (int i = 0; i < N; i++)
            for (int j = 0; j < N - 1; j++)
                RoadAlongZ[i, j] = !(Cells[i, j + 1] == CityDistrict.Airfield && Cells[i + 1, j + 1] == CityDistrict.Airfield);
        for (int i = 0; i < N - 1; i++)
            for (int j = 0; j < N; j++)
                RoadAlongX[i, j] = !(Cells[i + 1, j] == CityDistrict.Airfield && Cells[i + 1, j + 1] == CityDistrict.Airfield);
        PruneDeadEnds();
    }

    public CityConfig Config { get; }

    /// <summary>Road lines per axis.</summary>
    public int N { get; }

    public float[] Lines { get; }

    /// <summary>Half carriageway width of each line.</summary>
    public float[] Half { get; }

    /// <summary>Cell boundaries on either axis: the city edge, the lines, the other edge.</summary>
    public float[] Bounds { get; }

    public CityDistrict[,] Cells { get; }

    /// <summary>[i, j]: the road on x-line i from z-line j to j+1 exists.</summary>
    public bool[,] RoadAlongZ { get; }

    /// <summary>[i, j]: the road on z-line j from x-line i to i+1 exists.</summary>
    public bool[,] RoadAlongX { get; }

    public CityRect CellRect(int a, int b) => new(Bounds[a], Bounds[b], Bounds[a + 1], Bounds[b + 1]);

    public (int, int) CellAt(float x, float z)
    {
        int a = 0, b = 0;
        while (a < N && x > Bounds[a + 1]) a++;
        while (b < N && z > Bounds[b + 1]) b++;
        return (a, b);
    }

    /// <summary>Roads meeting at grid node (i, j): north (+z), east (+x), south, west.</summary>
    public (bool N, bool E, bool S, bool W) Arms(int i, int j) => (
        j < N - 1 && RoadAlongZ[i, j],
        i < N - 1 && RoadAlongX[i, j],
        j > 0 && RoadAlongZ[i, j - 1],
        i > 0 && RoadAlongX[i - 1, j]);

    public int Degree(int i, int j)
    {
        var (n, e, s, w) = Arms(i, j);
        return (n ? 1 : 0) + (e ? 1 : 0) + (s ? 1 : 0) + (w ? 1 : 0);
    }

    /// <summary>Traffic cannot turn at a dead end: drop spurs left behind by the airfield until none remain.</summary>
    private void PruneDeadEnds()
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            for (int i = 0; i < N; i++)
                for (int j = 0; j < N; j++)
                {
                    if (Degree(i, j) != 1) continue;
                    var (n, e, s, w) = Arms(i, j);
                    if (n) RoadAlongZ[i, j] = false;
                    if (e) RoadAlongX[i, j] = false;
                    if (s) RoadAlongZ[i, j - 1] = false;
                    if (w) RoadAlongX[i - 1, j] = false;
                    changed = true;
                }
        }
    }
}
