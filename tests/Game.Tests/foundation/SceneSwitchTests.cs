/*
 * Checks components that act on being enabled or at scene start: time scale switches, mode filters
 * and an environment copier. Each test builds its objects in the callback given to
 * TestWorlds.Load, reads the outcome afterwards and shuts the world down in a finally block. The
 * current world and the time scale are shared by the whole process, so the class sits in the
 * "World" collection, whose tests xUnit does not run in parallel.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class SceneSwitchTests
{
    [Theory]
    [InlineData(0.5f, true, 0f)]
    [InlineData(0f, true, 0f)]
    [InlineData(0.5f, false, 1f)]
    [InlineData(0f, false, 1f)]
    public void Time_scale_switches_act_when_their_object_is_shown(float before, bool toZero, float after)
    {
        GameObject panel = null!;
        var world = TestWorlds.Load(_ =>
        {
            panel = new GameObject("Panel");
            if (toZero) panel.AddComponent<SetTimeScaleToZeroOnEnable>();
            else panel.AddComponent<SetTimeScaleToOne_OnEnable>();
            // Hidden here so that SetActive(true) below is a real change from off to on, made
            // after the starting scale is set.
            panel.SetActive(false);
        });
        try
        {
            Time.TimeScale = before;
            panel.SetActive(true);
            Assert.Equal(after, Time.TimeScale);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    [InlineData(CurrentMode.CAREER, true, false, false)]
    [InlineData(CurrentMode.OPENWORLD, false, true, true)]
    [InlineData(CurrentMode.BOSS, false, true, false)]
    public void Mode_switches_keep_only_what_belongs_to_the_mode_played(CurrentMode mode, bool careerKept, bool openWorldKept, bool switchedOff)
    {
        GameObject career = null!, openWorld = null!, perMode = null!;
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>().currentGameMode = mode;
            career = new GameObject("Career Root");
            openWorld = new GameObject("Open World Root");
            var pick = new GameObject("Pick").AddComponent<DestroyModeRelatedObjectsIfNotSelected>();
            // The null entry makes the component meet an empty slot as well as a real object.
            pick.careerModeObjects = [career, null];
            pick.openWorldModeObjects = [openWorld];
            perMode = new GameObject("Open World Only");
            perMode.AddComponent<DisableObjectBasedOnMode>().mode = CurrentMode.OPENWORLD;
        });
        try
        {
            // Cast to bool, a destroyed object gives false, so the pair tells which roots
            // survived.
            Assert.Equal((careerKept, openWorldKept), ((bool)career, (bool)openWorld));
            // The object marked OPENWORLD goes off in OPENWORLD and stays on in CAREER and BOSS:
            // its mode names where it is hidden.
            Assert.Equal(switchedOff, !perMode.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void The_environment_is_copied_at_its_own_pose_on_every_enable()
    {
        var template = GameObject.CreateTemplate("City Block");
        template.Transform.Position = new System.Numerics.Vector3(5f, 0f, 9f);
        GameObject spawner = null!;
        var world = TestWorlds.Load(_ =>
        {
            spawner = new GameObject("Spawner", new GameObject("Holder").Transform);
            spawner.AddComponent<InstantiateEnvironment>().environment = template;
        });
        try
        {
            spawner.SetActive(false);
            spawner.SetActive(true);
            var copies = world.AllObjects().Where(g => g.Name == "City Block(Clone)").ToList();
            // One copy comes from the enable during load, one from the off and on above; hiding
            // the spawner leaves the first in place.
            Assert.Equal(2, copies.Count);
            Assert.All(copies, c => Assert.Equal((new System.Numerics.Vector3(5f, 0f, 9f), (Transform?)null), (c.Transform.Position, c.Transform.Parent)));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
