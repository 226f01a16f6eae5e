/*
 * Checks that colliders can be kept apart, either as a single ignored pair or by layer, and that
 * layer names map to numbers and masks. The collision tests start from Drop, which leaves a ball
 * above a floor with no step run yet, so a filter can be set before the first contact. They then
 * read both the ball's height and its ContactLog: a filtered pair must neither hold the ball up
 * nor report anything.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Ignored pairs, the layer matrix and layer names.</summary>
[Collection(WorldCollection.Name)]
public sealed class FilterTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        // Layer names are static and outlive the world. Without the reset, the names set for
        // layers 21 and 22 would leak into later tests, including the checks of the defaults.
        LayerMask.ResetLayerNames();
        w.Dispose();
    }

    /// <summary>
    /// The ball's underside starts 0.5 m above the floor, so nothing touches yet.
    /// </summary>
    private (BoxCollider floor, SphereCollider ball, Rigidbody body, ContactLog log) Drop()
    {
        BoxCollider floor = null!;
        SphereCollider ball = null!;
        ContactLog log = null!;
        w.Load(_ =>
        {
            floor = Floor();
            ball = Ball("Ball", new Vector3(0f, 1f, 0f));
            ball.Body();
            log = ball.GameObject.AddComponent<ContactLog>();
        });
        return (floor, ball, ball.AttachedRigidbody!, log);
    }

    [Fact]
    public void Ignored_pair_passes_through_until_the_ignore_is_lifted()
    {
        var (floor, ball, body, log) = Drop();
        Physics.IgnoreCollision(floor, ball);
        // Asked with the arguments swapped: an ignored pair has no order.
        Assert.True(Physics.GetIgnoreCollision(ball, floor));
        w.Steps(40);
        Assert.True(body.Position.Y < 0f);
        Assert.Empty(log.Lines);

        Physics.IgnoreCollision(floor, ball, false);
        body.Position = new Vector3(0f, 1f, 0f);
        // The ball has been falling for 40 steps; without this it would keep that speed after
        // being put back.
        body.Velocity = Vector3.Zero;
        w.Steps(60);
        Assert.Equal(0.5f, body.Position.Y, 2);
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));
    }

    /// <summary>
    /// The ball rests on the floor when the ignore begins, so the contact ends by the filter and
    /// not by movement.
    /// </summary>
    [Fact]
    public void Ignoring_a_pair_that_touches_reports_its_exit()
    {
        var (floor, ball, _, log) = Drop();
        w.Steps(60);
        Physics.IgnoreCollision(ball, floor);
        w.Steps(2);
        Assert.Equal(1, log.Count("CollisionExit:Floor"));
    }

    [Fact]
    public void Layer_matrix_separates_layers_for_contacts_and_triggers()
    {
        var (floor, ball, body, log) = Drop();
        ball.GameObject.Layer = 8;
        floor.GameObject.Layer = 9;
        Physics.IgnoreLayerCollision(8, 9);
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics.GetIgnoreLayerCollision(8, 8));
        // The trigger spans y = -4 to -2 on the floor's layer. Ending below -4 with an empty log
        // shows that the ball crossed both without a contact or a trigger report.
        var zone = Box("Zone", new Vector3(0f, -3f, 0f), new Vector3(4f, 2f, 4f));
        zone.IsTrigger = true;
        zone.GameObject.Layer = 9;
        w.Steps(60);
        Assert.True(body.Position.Y < -4f);
        Assert.Empty(log.Lines);
        // Layer 8 still meets every layer except 9, so only bit 9 is missing from its mask.
        Assert.Equal(~(1 << 9), Physics.AllLayers & w.World.Physics.GetLayerCollisionMask(8));
    }

    [Fact]
    public void Layer_names_default_and_can_be_set()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal("Water", LayerMask.LayerToName(4));
        Assert.Equal(-1, LayerMask.NameToLayer("Character"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(21));

        LayerMask.SetLayerName(21, "Character");
        LayerMask.SetLayerName(22, "TrafficLight");
        Assert.Equal(21, LayerMask.NameToLayer("Character"));
        // GetMask joins one bit per known name; "Nope" is unknown and adds nothing.
        Assert.Equal((1 << 21) | (1 << 22) | (1 << 5), LayerMask.GetMask("Character", "TrafficLight", "UI", "Nope"));
        LayerMask mask = LayerMask.GetMask("Character");
        Assert.True(mask.Contains(21));
        Assert.False(mask.Contains(22));
        // A mask has 32 bits, so layers run from 0 to 31 and 32 is the first invalid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "x"));
    }
}
