namespace YVK;

/// <summary>Whether the hero sits in the car that keeps this status.</summary>
public enum VechiclePlayerStatus
{
    PLAYERINVEHICLE = 0,
    PLAYEROUTOFVEHICLE = 1,
}
