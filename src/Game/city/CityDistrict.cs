namespace Zarnik.Game;

/// <summary>What a block of the city is used for.</summary>
public enum CityDistrict
{
    Downtown,
    Midrise,
    Lowrise,
    Park,
    Airfield,
}
