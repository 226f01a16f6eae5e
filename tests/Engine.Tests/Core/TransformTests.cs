/*
 * Checks the maths of Transform and Rotations: Euler order, reading angles back, conversion
 * between local and world space, reparenting and LookAt. xUnit makes a new instance for each case,
 * so the constructor gives every case a new world with an empty scene and Dispose shuts it down.
 * Make builds the transforms from local values, and Near and SameRotation compare results within a
 * tolerance, since float results seldom match exactly.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private readonly TestWorld t = new();

    public TransformTests() => t.LoadEmpty();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The parent is attached before the pose is assigned, so position, angles and scale are
    /// relative to it. A null scale becomes one, not zero.
    /// </summary>
    private static Transform Make(string name, Vector3 position, Vector3 euler, Vector3? scale = null, Transform? parent = null)
    {
        var tr = new GameObject(name, parent).Transform;
        tr.LocalPosition = position;
        tr.LocalEulerAngles = euler;
        tr.LocalScale = scale ?? Vector3.One;
        return tr;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Exact angle between two rotations (Rotations.Angle answers 0 below about 0.16°, too coarse here).</summary>
    internal static float AngleBetween(Quaternion a, Quaternion b)
    {
        // The relative rotation from a to b. Both are normalized first, because the conjugate is
        // the inverse only for unit quaternions.
        var d = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var axis = new Vector3(d.X, d.Y, d.Z).Length();
        // The vector part's length is the sine of half the angle and W its cosine, so a quarter
        // turn gives 0.707 and 0.707, 45° from Atan2 and 90° after doubling. Atan2 stays precise
        // near zero, where an arc cosine would not. Abs is needed because q and -q are the same
        // rotation.
        return 2f * MathF.Atan2(axis, MathF.Abs(d.W)) * Mathf.Rad2Deg;
    }

    private static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(AngleBetween(expected, actual) < degrees, $"expected {expected}, got {actual} ({AngleBetween(expected, actual)}°)");

    /// <summary>
    /// Each row gives the angles, an axis and where that axis must end up. For (90, 90, 0) the X
    /// turn leaves the X axis alone and the Y turn then takes it to -Z; with Y first it would end
    /// at +Y instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -90f, 0f, 1f, 0f, 0f, 0f, 0f, 1f)]
    // Z, then X, then Y: these two tell the order apart.
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]
    public void Euler_angles_turn_the_axes_the_engine_way(float x, float y, float z, float ax, float ay, float az, float ex, float ey, float ez)
    {
        var tr = Make("A", Vector3.Zero, new Vector3(x, y, z));

        Near(new Vector3(ex, ey, ez), tr.TransformDirection(new Vector3(ax, ay, az)));
        // Ties the angles set on the transform to Rotations.Euler, so the two cannot use different
        // conventions.
        Near(tr.Forward, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(300f, 45f, 10f)]
    [InlineData(80f, 350f, 170f)]
    [InlineData(275f, 123f, 359f)]
    [InlineData(89.9f, 30f, 10f)]
    [InlineData(270.2f, 200f, 45f)]
    public void Euler_angles_read_back_as_set_for_pitches_short_of_straight_up_or_down(float x, float y, float z)
    {
        var tr = Make("A", Vector3.Zero, new Vector3(x, y, z));

        var back = tr.LocalEulerAngles;

        // DeltaAngle compares around the circle, so 359.999 counts as close to 0.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(x, back.X)) < 0.01f, $"x {back}");
        Assert.True(MathF.Abs(Mathf.DeltaAngle(y, back.Y)) < 0.01f, $"y {back}");
        Assert.True(MathF.Abs(Mathf.DeltaAngle(z, back.Z)) < 0.01f, $"z {back}");
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    /// <summary>
    /// These triples need not come back as the same numbers, so rotations are compared. At a pitch
    /// of 90 the Y and Z turns share an axis and only their combination matters. Past it, (120, 30,
    /// 40) is the same rotation as (60, 210, 220).
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 10f, 20f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(120f, 30f, 40f)]
    [InlineData(-45f, -190f, 720f)]
    public void Any_euler_triple_reads_back_as_an_equivalent_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);

        SameRotation(q, Rotations.Euler(Rotations.ToEuler(q)));
    }

    [Fact]
    public void TransformPoint_applies_scale_rotation_and_position_down_the_hierarchy_and_InverseTransformPoint_undoes_it()
    {
        var parent = Make("P", new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        var child = Make("C", new Vector3(0, 0, 1), new Vector3(10, 0, 30), new Vector3(1, 0.5f, 3), parent);

        // Scale comes first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the 90°
        // yaw takes it to (2, 0, 0), and adding (1, 2, 3) gives (3, 2, 3). Below, a vector skips
        // the position and a direction skips the scale as well.
        Near(new Vector3(3, 2, 3), parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(parent.TransformPoint(child.LocalPosition), child.Position);
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));

        // The child's uneven scale makes a missed or misordered division show up, and points are
        // tried in both directions.
        foreach (var p in new[] { Vector3.Zero, new Vector3(1, -2, 3), new Vector3(-40, 0.5f, 7) })
        {
            Near(p, child.InverseTransformPoint(child.TransformPoint(p)));
            Near(p, child.TransformPoint(child.InverseTransformPoint(p)));
            Near(p, child.InverseTransformVector(child.TransformVector(p)));
            Near(p, child.InverseTransformDirection(child.TransformDirection(p)));
        }
    }

    [Fact]
    public void A_child_follows_its_parent_and_world_setters_answer_what_was_set()
    {
        var parent = Make("P", new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        var child = Make("C", new Vector3(0, 0, 2), new Vector3(30, 0, 0), null, parent);

        // The 90° yaw takes the local (0, 0, 2) to (2, 0, 0), and the parent's x of 5 makes it 7.
        Near(new Vector3(7, 0, 0), child.Position);
        SameRotation(parent.Rotation * child.LocalRotation, child.Rotation);

        parent.Position = new Vector3(0, 1, 0);
        // The yaw is now 180°, so the same local offset points to -Z and the child lands at (0, 1,
        // -2) without being touched itself.
        parent.Rotate(new Vector3(0, 90, 0));
        Near(new Vector3(0, 1, -2), child.Position);
        Near(Vector3.Transform(Vector3.UnitZ, parent.Rotation * child.LocalRotation), child.Forward);

        var wanted = Rotations.Euler(5, 10, 15);
        child.Position = new Vector3(9, 8, 7);
        child.Rotation = wanted;
        // Position is read only after the rotation was set too, so a rotation setter that moved
        // the object would fail here.
        Near(new Vector3(9, 8, 7), child.Position);
        SameRotation(wanted, child.Rotation);
        Near(parent.InverseTransformPoint(new Vector3(9, 8, 7)), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_pose(bool worldPositionStays)
    {
        var parent = Make("P", new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        var child = Make("C", new Vector3(1, 0, 0), new Vector3(0, 0, 0));

        child.SetParent(parent, worldPositionStays);

        Assert.Same(parent, child.Parent);
        Assert.DoesNotContain(child.GameObject, t.World.ActiveScene!.RootObjects);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 0, 0), child.Position);
            SameRotation(Quaternion.Identity, child.Rotation);
            // The parent's scale of 2 has to be cancelled by a local scale of 0.5 for the world
            // size to stay.
            Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        }
        else
        {
            Near(new Vector3(1, 0, 0), child.LocalPosition);
            // The kept local (1, 0, 0) doubles to (2, 0, 0), the yaw turns it to (0, 0, -2), and
            // the parent's position adds 5 on x.
            Near(new Vector3(5, 0, -2), child.Position);
        }

        child.SetParent(null);
        Assert.Null(child.Parent);
        Assert.Contains(child.GameObject, t.World.ActiveScene!.RootObjects);
        // G is a child of the parent, so this would close a loop in the hierarchy and must throw.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(Make("G", Vector3.Zero, Vector3.Zero, null, parent)));
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(0f, 0f, -2f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-4f, -1f, 0.5f)]
    [InlineData(0f, 5f, 0f)]
    public void LookAt_points_forward_at_the_target_with_a_level_right_axis(float dx, float dy, float dz)
    {
        // The parent is tilted on all three axes, so a LookAt that wrote the world rotation
        // straight into the local one would miss the target.
        var parent = Make("P", new Vector3(0, 3, 0), new Vector3(20, 70, 10));
        var looker = Make("L", new Vector3(1, 1, 1), Vector3.Zero, null, parent);
        var target = looker.Position + new Vector3(dx, dy, dz);

        looker.LookAt(target);

        Near(Vector3.Normalize(new Vector3(dx, dy, dz)), looker.Forward);
        // For the target straight above, (0, 5, 0), no heading is defined and the right axis is
        // left unchecked.
        if (dx != 0f || dz != 0f)
        {
            Assert.Equal(0f, looker.Right.Y, 1e-4f);
            Assert.True(looker.Up.Y > 0f);
        }
    }
}
