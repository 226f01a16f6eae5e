using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Sorts mesh commands into square patches by where they stand, for culling patch by patch.</summary>
internal sealed class CityChunkSet
{
    private readonly float size;
    private readonly Dictionary<(int, int, int), List<MeshCommand>> lists = new();
    private readonly Dictionary<(int, int, int), (Vector3 Min, Vector3 Max)> bounds = new();
    private readonly Dictionary<(int, int, int), List<int>> owners = new();

    /// <summary>The prop whose commands are being added (its index in the layout), or -1.</summary>
    public int Owner { get; set; } = -1;

    public CityChunkSet(float size) => this.size = size;

    public int Count { get; private set; }

    private static readonly Vector3[] Facings = { Vector3.Zero, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX };

    /// <param name="facing">0 for none, else 1 north (+z), 2 south, 3 east (+x), 4 west: commands on facades facing that way.</param>
    public void Add(MeshCommand command, int facing = 0)
    {
        var (min, max) = CityShapes.Bounds(command.Model);
        var c = command.Model.Translation;
        var key = ((int)MathF.Floor(c.X / size), (int)MathF.Floor(c.Z / size), facing);
        if (!lists.TryGetValue(key, out var list))
        {
            lists[key] = list = new List<MeshCommand>();
            bounds[key] = (min, max);
            owners[key] = new List<int>();
        }
        list.Add(command);
        owners[key].Add(Owner);
        var b = bounds[key];
        bounds[key] = (Vector3.Min(b.Min, min), Vector3.Max(b.Max, max));
        Count++;
    }

    public void AddRange(IEnumerable<MeshCommand> commands)
    {
        foreach (var c in commands) Add(c);
    }

    /// <summary>The patches in a fixed order (by key), so drawing is the same every run.</summary>
    public CityDrawChunk[] Build() =>
        lists.OrderBy(kv => kv.Key.Item2).ThenBy(kv => kv.Key.Item1).ThenBy(kv => kv.Key.Item3)
            .Select(kv => new CityDrawChunk(kv.Value.ToArray(), bounds[kv.Key].Min, bounds[kv.Key].Max, Facings[kv.Key.Item3]) { Owners = owners[kv.Key].ToArray() })
            .ToArray();
}
