namespace Zarnik.Engine.Quests;

/// <summary>How the player moves, as an arrival condition asks for it.</summary>
public enum QuestTravel
{
    Any = 0,
    OnFoot = 1,
    Vehicle = 2,
    Flying = 3,
}
