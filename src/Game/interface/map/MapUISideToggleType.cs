/// <summary>
/// Tells side tabs apart; a tab is NONE until set.
/// </summary>
public enum MapUISideToggleType
{
    QUEST = 0,
    PROPERTIES = 1,
    SUBWAYS = 2,
    TRAININGMISSIONS = 3,
    NONE = 4,
}
