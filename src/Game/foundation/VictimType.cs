namespace YVK;

/// <summary>What a violent act hit.</summary>
public enum VictimType
{
    TRAFFICCAR = 0,
    CIVILIAN = 1,
    COP = 2,
}
