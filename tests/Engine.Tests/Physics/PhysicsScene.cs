/*
 * Builds the small pieces physics tests are made of: a game object with one collider, placed in
 * the world, with the collider handed back for further set-up. Body can be chained onto that
 * result to make the piece dynamic. Callers build inside a world's Load callback or after
 * LoadEmpty, then advance time through Steps.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Builders for physics fixtures and a stepping helper: one world frame of 0.02 s is exactly one physics step.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    /// <summary>
    /// With frames of 0.02 s, 50 steps are one simulated second.
    /// </summary>
    public static void Steps(this TestWorld w, int n) => w.World.RunFrames(n, Step);

    /// <summary>
    /// The position is a world position even under a parent, while size is in full edge lengths
    /// before any parent scale: edge 1 at z = 10 puts the near face at 9.5.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        if (rotation is { } r) go.Transform.Rotation = r;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    /// <summary>
    /// Height includes both round ends: height 3 and radius 0.5 centred at y = 1.5 reach from y = 0
    /// to y = 3. The default direction 1 stands it along y.
    /// </summary>
    public static CapsuleCollider Pill(string name, Vector3 position, float radius = 0.5f, float height = 2f, int direction = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    public static Rigidbody Body(this Component collider, float mass = 1f)
    {
        var rb = collider.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A 40 x 1 x 40 floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(string name = "Floor") => Box(name, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static PhysicsMaterial Ice() => new("Ice") { DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };

    /// <summary>
    /// Measures straight-line distance, not each component. A NaN in either vector makes the
    /// comparison false and so fails the assertion.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
