using System.Numerics;

namespace Zarnik.Engine.Quests;

/// <summary>Where the player is and how he moves; the game supplies it for arrival conditions.</summary>
public interface IQuestTraveller
{
    Vector3 Position { get; }

    QuestTravel Travel { get; }
}
