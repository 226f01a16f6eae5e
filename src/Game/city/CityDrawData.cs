using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The city as mesh commands, built once: ground and roads always drawn; building masses culled by view; street
/// details, windows and the fine versions of both culled by view and distance; windows also by facing.
/// </summary>
internal sealed class CityDrawData
{
    public CityDrawData(MeshCommand[] always, CityDrawChunk[] bodies, CityDrawChunk[] details, CityDrawChunk[] fine, CityDrawChunk[] windows, CityDrawChunk[] fineWindows)
    {
        Always = always;
        Bodies = bodies;
        Details = details;
        Fine = fine;
        Windows = windows;
        FineWindows = fineWindows;
    }

    public MeshCommand[] Always { get; }

    public CityDrawChunk[] Bodies { get; }

    public CityDrawChunk[] Details { get; }

    /// <summary>Small details: parapets, kerbs, roof plant.</summary>
    public CityDrawChunk[] Fine { get; }

    /// <summary>Glass bands and strips.</summary>
    public CityDrawChunk[] Windows { get; }

    /// <summary>Lit panes and window piers.</summary>
    public CityDrawChunk[] FineWindows { get; }

    public int TotalCommands => Always.Length + new[] { Bodies, Details, Fine, Windows, FineWindows }.Sum(set => set.Sum(c => c.Commands.Length));
}
