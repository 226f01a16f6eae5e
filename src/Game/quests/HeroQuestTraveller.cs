using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>Tells the quest package where the hero is and how he moves: on foot, in a vehicle, or flying (the robot's
/// own flight, the flying car or a plane).</summary>
public sealed class HeroQuestTraveller : Component, IQuestTraveller
{
    public Vector3 Position
    {
        get
        {
            var pm = PlayerManager.instance;
            var t = pm?.currentPlayer ?? pm?.robot?.Transform;
            return t?.Position ?? Vector3.Zero;
        }
    }

    public QuestTravel Travel => PlayerManager.instance is not { } pm ? QuestTravel.OnFoot
        : FlyingController.instance is { IsFlying: true } ? QuestTravel.Flying
        : pm.playerState switch
    {
        PlayerManager.Player.robot => pm.isRobotFlying() ? QuestTravel.Flying : QuestTravel.OnFoot,
        PlayerManager.Player.flyingcar => QuestTravel.Flying,
        PlayerManager.Player.bike or PlayerManager.Player.car => QuestTravel.Vehicle,
        _ => QuestTravel.OnFoot,
    };
}
