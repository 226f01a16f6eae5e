/*
 * Loads the gameplay scene and checks that named buttons carry the component that gives them their
 * behaviour; nothing is clicked and no animation is measured. Each test installs its own world,
 * lets it run briefly, searches the buttons and clears the static current world in a finally
 * block.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Uikit;

[Collection("World")]
public sealed class VideoButtonLockSceneTests
{
    [Theory]
    [InlineData("Rewarded Video Panel Yes Button")]
    [InlineData("Claim Button")]
    [InlineData("Double Reward Button")]
    [InlineData("Special Watch Button")]
    public void The_rewarded_video_buttons_of_play_cannot_be_pressed_twice(string name)
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // The condition is never true, so this runs out its whole 0.2 s limit and gives the
            // scene time to come up before the search.
            world.RunUntil(() => false, 0.2f);
            // Passing true takes in inactive buttons, so one on a closed panel is found as well.
            var button = EngineObject.FindObjectsOfType<Button>(true).FirstOrDefault(b => b.Name == name);
            Assert.NotNull(button);
            Assert.NotNull(button!.GetComponent<MakeButtonuninteractableOnClick>());
        }
        finally
        {
            // World.Current is static, so it is cleared even after a failed assertion; the next
            // test must not begin with this world still current.
            World.Current = null;
        }
    }

    [Fact]
    public void Spin_and_claim_pulse()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 0.2f);
            var buttons = EngineObject.FindObjectsOfType<Button>(true);
            // First throws when no button has the name, so an absent button fails the test just as
            // a missing Pulsator does.
            Assert.All(new[] { "Spin Button", "Claim Button" }, n => Assert.NotNull(buttons.First(b => b.Name == n).GetComponent<Pulsator>()));
        }
        finally
        {
            World.Current = null;
        }
    }
}
