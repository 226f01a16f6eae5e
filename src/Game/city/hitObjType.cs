namespace YVK;

/// <summary>What a knockable street prop is: it picks the hit effect.</summary>
public enum hitObjType
{
    TREE = 0,
    TRAFFICPOLE = 1,
    NONE = 2,
}
