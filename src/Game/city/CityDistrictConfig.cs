namespace Zarnik.Game;

/// <summary>How one district builds its blocks: building heights, lot sizes, facade colours and window styles.</summary>
public sealed class CityDistrictConfig
{
    /// <summary>Height range of a building body, metres.</summary>
    public float minHeight = 10f;
    public float maxHeight = 30f;

    public float floorHeight = 3.4f;

    /// <summary>Lots are split until no side is longer than <see cref="maxLot"/>; pieces shorter than <see cref="minLot"/> stay empty.</summary>
    public float minLot = 14f;
    public float maxLot = 30f;

    /// <summary>Alley between neighbouring lots.</summary>
    public float lotGap = 3f;

    /// <summary>Distance of a building from its lot edge.</summary>
    public float setback = 1.5f;

    /// <summary>Chance that a lot with no street frontage is left as a courtyard.</summary>
    public float courtyardChance = 0.3f;

    /// <summary>Chance of a set-back upper tier on a tall building.</summary>
    public float tierChance = 0f;

    /// <summary>Chance of a pitched roof (small buildings).</summary>
    public float gableChance = 0f;

    /// <summary>"#RRGGBB" facade colours, picked per building.</summary>
    public string[] facadeColors = { "#C8B48C" };

    /// <summary>Window styles picked per building: Bands, Grid, Columns, Punched.</summary>
    public string[] windowStyles = { "Punched" };

    /// <summary>Share of windows lit warm in daylight.</summary>
    public float litWindowShare = 0.15f;
}
