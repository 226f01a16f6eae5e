/// <summary>What a pickup gives.</summary>
public enum PickupType
{
    HEALTH = 0,
    MONEY = 1,
    NONE = 2,
}
