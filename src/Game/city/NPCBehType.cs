/// <summary>A pedestrian's temperament: a coward flees when hurt, a brave one fights back.</summary>
public enum NPCBehType
{
    COWARD = 0,
    BRAVE = 1,
}
