/// <summary>The big map's quest-panel buttons.</summary>
public enum QuestDetailsButtonType
{
    BACKTOGP = 0,
    START = 1,
    ABORT = 2,
    RESTART = 3,
    CONFIRMABORT = 4,
    CONFIRMRESTART = 5,
}
