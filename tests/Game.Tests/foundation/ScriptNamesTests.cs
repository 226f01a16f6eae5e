/*
 * Guards scripted input: button names in the scenes must be known to the bindings, and bad script
 * lines must be refused before a run. The first test loads each registered scene in a world of its
 * own and gathers unknown names across all of them, so one failure lists every typo. The last test
 * holds the camera's angle clamp to its range for extreme values.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>Every on-screen button of every scene is a name a script may press, so the name check refuses only typos.</summary>
[Collection("World")]
public sealed class ScriptNamesTests
{
    [Fact]
    public void Every_on_screen_button_of_every_scene_is_a_known_script_name()
    {
        var unknown = new SortedSet<string>();
        var seen = new HashSet<string>();
        // A first world serves only to list the scene names and is shut down before the loop
        // creates its own.
        var names = new World(new EngineOptions { Headless = true });
        GameSetup.Install(names);
        var scenes = names.Scenes.All.Select(s => s.Name).ToList();
        names.Shutdown();
        foreach (var scene in scenes)
        {
            var world = new World(new EngineOptions { Headless = true, SystemMemoryMb = 8192 });
            GameSetup.Install(world);
            try
            {
                world.LoadSceneNow(scene);
                world.Steps(2);
                foreach (var b in world.AllObjects().SelectMany(g => g.Components).OfType<YVK.ControlButton>())
                {
                    seen.Add(b.ButtonName);
                    if (!world.Input.Bindings.IsButton(b.ButtonName)) unknown.Add($"{scene}: {b.ButtonName}");
                }
            }
            finally
            {
                world.Shutdown();
            }
        }
        Assert.Empty(unknown);
        // Two names known to exist prove that the scan found buttons; an empty scan would
        // otherwise pass.
        Assert.Contains("ToFlyingCar", seen);
        Assert.Contains("Sprint", seen);
    }

    [Theory]
    [InlineData("at 1 axis \"Mouse X\" 1e12", "outside")]
    [InlineData("at 1 axis Vertical -Infinity", "outside")]
    [InlineData("at 1 axis Vertical NaN", "outside")]
    [InlineData("at 1 tap Jmup", "unknown button 'Jmup'")]
    [InlineData("at 1 axis Vertcal 1", "unknown axis 'Vertcal'")]
    public void A_script_line_that_would_hang_or_do_nothing_is_refused_before_the_run(string line, string message)
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        try
        {
            // Parsing and name checking both run inside the lambda, so either stage may refuse the
            // line.
            var e = Assert.Throws<ScriptException>(() => new ScriptRunner(ScriptRunner.Parse([line])).CheckNames(world.Input.Bindings));
            Assert.Contains(message, e.Message);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    [InlineData(1e12f)]
    [InlineData(-1e12f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(725f)]
    public void The_camera_angle_clamp_answers_at_once_for_any_value(float angle)
    {
        // Near 1e12 neighbouring floats lie 65536 apart, so taking off 360 at a time would change
        // nothing and loop forever. 725 is two full turns plus 5 degrees, and even NaN must come
        // out within -40 to 80.
        var clamped = YVK.ZarnikCamera.ClampAngle(angle, -40f, 80f);
        Assert.InRange(clamped, -40f, 80f);
    }
}
