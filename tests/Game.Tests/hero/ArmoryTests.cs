using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The armoury's truck and ray gun driven through their on-screen buttons.</summary>
[Collection("World")]
public sealed class ArmoryTests
{
    private static void Click(string name) => Assert.True(GameObject.Find(name)!.GetComponent<Selectable>()!.ScriptClick(), name);

    [Fact]
    public void Held_fire_keeps_both_guns_going_missiles_leave_one_tube_at_a_time_and_the_wreck_takes_no_damage()
    {
        var world = new World(new EngineOptions());
        world.Scenes.Register(ArmoryScene.SceneName, ArmoryScene.Build);
        world.LoadSceneNow(ArmoryScene.SceneName);
        world.RunFrames(2);
        var yard = ArmoryYard.Instance!;
        var fire = GameObject.Find("Armory Fire Button")!.GetComponent<HoldButtonAction>()!;

        fire.OnPointerDown(new PointerEventData());
        world.RunFrames(30);
        Assert.True(yard.truck!.firing);
        fire.OnPointerUp(new PointerEventData());
        world.RunFrames(30);
        Assert.False(yard.truck.firing);
        var middle = yard.dummies[1];
        // Two guns at 0.12 s for a second: about sixteen rounds, every one on the middle dummy.
        Assert.InRange(middle.hits, 12, 18);
        Assert.All(middle.records, r => Assert.Equal(10f, r.damageAmount));

        // Each missile leaves one tube or the other; the one on the wreck shows its impact there and hurts nothing.
        var wreckImpacts = 0;
        var middleBefore = middle.hits;
        for (var i = 0; i < 8; i++)
        {
            Click("Armory Missile Button");
            for (var f = 0; f < 30; f++)
            {
                world.RunFrames(1);
                if (GameObject.Find("Truck Missile Impact(Clone)") is { } flash && System.Numerics.Vector3.Distance(flash.Transform.Position, yard.wreck!.Transform.Position) < 4f) wreckImpacts++;
            }
        }
        Assert.True(wreckImpacts > 0, "no missile reached the wreck");
        Assert.True(middle.hits > middleBefore, "no missile reached the dummy");
        Assert.Equal(0, yard.wreck!.hits);

        Click("Armory Ray Button");
        world.RunFrames(15);
        Assert.Equal(10, middle.GetComponent<ArmoryDummy>()!.messageDamage);
    }
}
