using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The park quest spawned with the remote switch on and off: far placements move its monster, location and
/// marker further out and show the route beacon; near ones leave the scene's layout and hide the beacon.</summary>
[Collection("World")]
public sealed class QuestFarPlacementTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_remote_switch_moves_the_park_quest_far_and_shows_its_beacon_only_then(bool far)
    {
        var world = new World(new EngineOptions { Headless = true });
        GameObject? quest = null;
        world.Scenes.Register("Far", _ =>
        {
            new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>().areLocationsFar = far;
            var kills = new GameObject("Kills").AddComponent<QuestDataSource>();
            var template = QuestChainBuilder.TemplateOf(4, new QuestChainBuilder.Sources(kills, kills));
            quest = EngineObject.Instantiate(template, new Vector3(100f, 0f, 50f), Quaternion.Identity);
        });
        try
        {
            world.LoadSceneNow("Far");
            world.RunSeconds(0.1f);
            var script = quest!.GetComponent<QuestScript>()!;
            var shift = far ? -QuestChainBuilder.FarParkExtra : 0f;
            Assert.Equal(far, script.locationIsFar);
            Assert.Equal(50f + 4f + shift, script.questLocation!.Position.Z, 3);
            Assert.Equal(script.questLocation.Position, script.questTargetLocation!.Transform.Position);
            Assert.Equal(50f - 3f + shift, quest.GetComponentInChildren<EnemyBehaviorSK>(true)!.Transform.Position.Z, 3);
            Assert.Equal(far, quest.Transform.Find(QuestChainBuilder.FarBeaconName)!.GameObject.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
