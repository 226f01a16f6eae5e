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

    public int TotalCommands => Always.Length + new[] { Bodies, Details, Fine, Windows }.Sum(set => set.Sum(c => c.Commands.Length));
}
