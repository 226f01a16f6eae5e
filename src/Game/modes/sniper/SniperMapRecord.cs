/// <summary>The small sniper map: ground, streets, the airfield with its runway, and the buildings (footprint centre
/// and size on the ground, height, colour).</summary>
public sealed class SniperMapRecord
{
    public SniperAreaRecord ground = new();
    public SniperAreaRecord[] streets = [];
    public SniperAreaRecord airfield = new();
    public SniperAreaRecord runway = new();
    public SniperBuildingRecord[] buildings = [];
}
