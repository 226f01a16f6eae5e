using YVK;
using System.Numerics;
using Zarnik.Engine;

/// <summary>A parked plane of a quest: the hero walking or flying up to it boards it, which sends its message to the
/// quest package once ("In:Plane"; the flying itself is the hero's own).</summary>
public sealed class QuestBoardingPoint : Component
{
    public string message = "In:Plane";
    public float radius = 6f;
    public bool boarded;

    protected override void Update()
    {
        if (boarded || PlayerManager.instance is not { } pm) return;
        var hero = pm.currentPlayer ?? pm.robot?.Transform;
        if (hero is null || Vector3.Distance(hero.Position, Transform.Position) > radius) return;
        boarded = true;
        Zarnik.Engine.Quests.QuestKit.Send(this, message);
    }
}
