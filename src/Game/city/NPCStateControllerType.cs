/// <summary>The behaviour state a pedestrian runs.</summary>
public enum NPCStateControllerType
{
    Pedestrian = 0,
    Flee = 1,
    Attack = 2,
    None = 3,
}
