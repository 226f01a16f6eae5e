/// <summary>What the death of a shootable sniper-scene figure means.</summary>
public enum CivilianType
{
    ENEMEY = 0,
    LOCAL = 1,
    Other = 2,
    CAR = 3,
    Helper = 4,
}
