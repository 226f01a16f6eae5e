namespace YVK;

/// <summary>What kind of vehicle a handle trigger belongs to.</summary>
public enum VehicleType
{
    CAR = 0,
    BIKE = 1,
    NONE = 2,
}
