using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The city as mesh commands, built once: ground and roads always drawn; building masses culled by view; street
/// details, window planes and the fine versions of details culled by view and distance; windows also by facing.
/// </summary>
internal sealed class CityDrawData
{
    public CityDrawData(MeshCommand[] always, CityDrawChunk[] bodies, CityDrawChunk[] details, CityDrawChunk[] fine, CityDrawChunk[] windows)
    {
        Always = always;
        Bodies = bodies;
        Details = details;
        Fine = fine;
        Windows = windows;
    }

    public MeshCommand[] Always { get; }

    public CityDrawChunk[] Bodies { get; }

    public CityDrawChunk[] Details { get; }

    /// <summary>Small details: parapets, kerbs, roof plant.</summary>
    public CityDrawChunk[] Fine { get; }

    /// <summary>One window-painted plane per facade.</summary>
    public CityDrawChunk[] Windows { get; }

    /// <summary>Where each prop's commands sit: (chunk, command index) by the prop's layout index.</summary>
    public Dictionary<int, List<(CityDrawChunk Chunk, int Index)>> PropSlots
    {
        get
        {
            if (propSlots is not null) return propSlots;
            propSlots = new Dictionary<int, List<(CityDrawChunk, int)>>();
            foreach (var set in new[] { Details, Fine })
                foreach (var chunk in set)
                    for (var i = 0; i < chunk.Owners.Length; i++)
                    {
                        if (chunk.Owners[i] < 0) continue;
                        if (!propSlots.TryGetValue(chunk.Owners[i], out var list)) propSlots[chunk.Owners[i]] = list = new();
                        list.Add((chunk, i));
                    }
            return propSlots;
        }
    }

    private Dictionary<int, List<(CityDrawChunk, int)>>? propSlots;

    public int TotalCommands => Always.Length + new[] { Bodies, Details, Fine, Windows }.Sum(set => set.Sum(c => c.Commands.Length));
}
