/// <summary>Which border volume of a mission area the hero crossed.</summary>
public enum missionAreaTriggerType
{
    enter = 0,
    exit = 1,
}
