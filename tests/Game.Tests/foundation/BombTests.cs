/*
 * Builds a small yard around a bomb and clicks on it through the camera to see which bodies the
 * blast moves. Build places one body for each case: in sight, behind a wall, out of reach, and a
 * ragdoll figure. Click turns a world position into mouse input, and the tests then step the world
 * and read velocities and the log. There is no explosion manager in the yard, so the left click
 * shows the bomb's own blast and the right click shows only its warning. Each test shuts its world
 * down even when a check fails.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>
/// xunit runs the tests of one collection one after another, so this class does not overlap with
/// the other classes in the World collection.
/// </summary>
[Collection("World")]
public class BombTests
{
    private sealed record Yard(Bomb Bomb, Camera Camera, Rigidbody Near, Rigidbody Sheltered, Rigidbody Far, Ragdoll Figure);

    /// <summary>
    /// Distances from the bomb decide the outcome: near at 3 m, sheltered at 4 m with the wall
    /// halfway, the bone at 8 m and far at 12 m. Moving a body can turn it into another case.
    /// </summary>
    private static Yard Build()
    {
        var camera = Camera.CreateMain(null, 60f, 0.3f, 500f);
        camera.Transform.Position = new Vector3(0f, 1f, -8f);
        var go = new GameObject("bomb");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        // The effect must not start by itself, or its playing after the click would prove nothing.
        go.AddComponent<ParticleEmitter>().PlayOnEnable = false;
        var bomb = go.AddComponent<Bomb>();
        Rigidbody Crate(string name, Vector3 at)
        {
            var crate = new GameObject(name);
            crate.Transform.Position = at;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            var body = crate.AddComponent<Rigidbody>();
            // Without gravity a crate that is not pushed keeps a velocity of exactly zero, which
            // the tests compare against.
            body.UseGravity = false;
            return body;
        }
        var near = Crate("near", new Vector3(3f, 1f, 0f));
        var sheltered = Crate("sheltered", new Vector3(-4f, 1f, 0f));
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(-2f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 4f, 4f);
        var far = Crate("far", new Vector3(0f, 1f, 12f));
        // A figure of one bone 8 m off: it takes the weakened push as a hit reaction.
        var figure = new GameObject("figure");
        figure.Transform.Position = new Vector3(0f, 1f, 8f);
        var bone = Crate("bone", new Vector3(0f, 1f, 8f));
        bone.Transform.Parent = figure.Transform;
        bone.IsKinematic = true;
        var ragdoll = figure.AddComponent<Ragdoll>();
        ragdoll.bodies = [bone];
        return new Yard(bomb, camera, near, sheltered, far, ragdoll);
    }

    /// <summary>
    /// A click takes two frames, one with the button held and one with it released at the same
    /// place. The camera has to see the given position for the projected point to land on it.
    /// </summary>
    private static void Click(World world, Camera camera, Vector3 at, MouseButton button)
    {
        var point = camera.WorldToScreenPoint(at);
        var press = new DeviceSnapshot { MousePosition = new Vector2(point.X, point.Y) };
        press.MouseHeld.Add(button);
        world.RunFrame(0.02f, press);
        world.RunFrame(0.02f, new DeviceSnapshot { MousePosition = press.MousePosition });
    }

    [Fact]
    public void A_left_click_on_the_bomb_pushes_what_it_can_see_in_reach_and_knocks_the_figure_over()
    {
        Yard yard = null!;
        var world = TestWorlds.Load(_ => yard = Build());
        try
        {
            world.Steps(2);
            Assert.True(world.Log.Contains(Bomb.NoManagerWarning));
            Assert.False(yard.Bomb.GetComponent<ParticleEmitter>()!.IsPlaying);
            // A click beside the bomb is no click on it.
            Click(world, yard.Camera, new Vector3(2f, 3f, 0f), MouseButton.Left);
            Assert.Equal(Vector3.Zero, yard.Near.Velocity);

            Click(world, yard.Camera, yard.Bomb.Transform.Position, MouseButton.Left);
            world.Steps(5);
            Assert.True(yard.Near.Velocity.X > 0f, "the crate in sight flies away from the bomb");
            // This crate is only 4 m away, nearer than the figure that does get knocked over, so
            // it is the wall that spares it.
            Assert.Equal(Vector3.Zero, yard.Sheltered.Velocity);
            Assert.Equal(Vector3.Zero, yard.Far.Velocity);
            Assert.True(yard.Figure.IsLimp);
            Assert.True(yard.Bomb.GetComponent<ParticleEmitter>()!.IsPlaying);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void A_right_click_without_an_explosion_manager_says_so_and_pushes_nothing()
    {
        Yard yard = null!;
        var world = TestWorlds.Load(_ => yard = Build());
        try
        {
            world.Steps(2);
            Click(world, yard.Camera, yard.Bomb.Transform.Position, MouseButton.Right);
            world.Steps(3);
            Assert.True(world.Log.Contains(Bomb.NoManagerOnRightClick));
            Assert.Equal(Vector3.Zero, yard.Near.Velocity);
        }
        finally { world.Shutdown(); }
    }
}
