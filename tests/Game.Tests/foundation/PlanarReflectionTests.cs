/*
 * Runs the installed main menu for half a second, then inspects the draw list it fills. One
 * offscreen view must be the main camera mirrored in the floor plane, and one reflection entry
 * must use that view's target as its texture, which ties the two halves together.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class PlanarReflectionTests
{
    [Fact]
    public void The_menu_stage_mirrors_its_camera_across_the_floor_and_the_floor_shows_the_image()
    {
        var world = StartupWorlds.Installed("MainMenu");
        try
        {
            world.RunUntil(() => false, 0.5f);
            var list = new DrawList();
            world.FillDrawList(list);
            var main = Camera.Main!;
            var mirrored = Assert.Single(list.Offscreen);
            var eye = main.Transform.Position;
            // Mirroring in the plane y = 0.12 keeps X and Z and turns Y into 0.24 - Y, so an eye
            // at height 1.12 would land at -0.88.
            Assert.Equal(new Vector3(eye.X, 2f * 0.12f - eye.Y, eye.Z), mirrored.View.Position, new Vec3Tolerance(1e-4f));
            var look = mirrored.View.Target - mirrored.View.Position;
            Assert.Equal(-main.Transform.Forward.Y, look.Y, 4);
            Assert.True(mirrored.View.Up.Y < 0f, "the mirror camera is turned over");
            Assert.Equal(Vector3.UnitY, new Vector3(mirrored.ClipPlane!.Value.X, mirrored.ClipPlane.Value.Y, mirrored.ClipPlane.Value.Z));

            var floor = Assert.Single(list.Reflections);
            Assert.Same(mirrored.Target, floor.Texture);
            Assert.Equal(0.5f, floor.Strength);
            Assert.Equal(PrimitiveShape.Cylinder, floor.Shape);
        }
        finally { world.Shutdown(); }
    }

    private sealed class Vec3Tolerance(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
