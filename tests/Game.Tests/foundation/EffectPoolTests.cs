/*
 * Exercises the effect pool through a test world built fresh for each case. A pooler is filled
 * with one pool and initialised, then the copies it hands out are compared by identity with the
 * pool's own list, which shows when a request makes a copy and when it reuses one. The last case
 * registers the effect library and asks the shared pooler for a fixed list of ids. Init must run
 * before the requests, and each case shuts its world down in a finally block so a failed assertion
 * leaves no world behind.
 */
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class EffectPoolTests
{
    /// <summary>
    /// Builds a pooler with a single pool, so pools[0] is the pool under test. It needs a loaded
    /// world and leaves Init to the caller.
    /// </summary>
    private static ObjectPooler PoolerWith(string id, int budget = 5)
    {
        var template = GameObject.CreateTemplate("fx");
        return new ObjectPooler { pools = new[] { new Pool { poolId = id, template = template, budget = budget } } };
    }

    [Fact]
    public void Six_requests_make_five_copies_then_reuse_the_second()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var pooler = PoolerWith("spark");
            pooler.Init();
            // Eight requests against a budget of five: the first five fill the pool, and the sixth
            // gets copy 1, not copy 0, because the cursor starts at 0 and moves on before it is
            // used.
            var got = Enumerable.Range(0, 8).Select(_ => pooler.GetObject("spark")!).ToList();
            var made = pooler.pools[0].createdObjects;
            Assert.Equal(5, made.Count);
            Assert.Equal(made.Take(5), got.Take(5));
            Assert.Same(made[1], got[5]);
            Assert.Same(made[2], got[6]);
            // Copies come back inactive, so switching one on is left to the caller.
            Assert.All(got, g => Assert.False(g.ActiveSelf));
            Assert.All(got, g => Assert.Same(pooler.parentObject!.Transform, g.Transform.Parent));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Unknown_ids_make_nothing_and_init_forgets_copies_but_keeps_the_cursor()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var pooler = PoolerWith("blood", budget: 2);
            pooler.Init();
            // An unknown id answers null rather than throwing.
            Assert.Null(pooler.GetObject("nope"));
            var first = new[] { pooler.GetObject("blood"), pooler.GetObject("blood"), pooler.GetObject("blood") };
            Assert.Same(first[1], first[2]);
            var oldParent = pooler.parentObject;
            pooler.Init();
            Assert.NotSame(oldParent, pooler.parentObject);
            var a = pooler.GetObject("blood");
            var b = pooler.GetObject("blood");
            // Init dropped the old copies, so the budget of 2 is free again and both requests make
            // new objects.
            Assert.DoesNotContain(a, first);
            // The cursor stood at 1: the first reuse after the new budget wraps to copy 0.
            Assert.Same(a, pooler.GetObject("blood"));
            Assert.NotSame(a, b);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Handing_back_a_foreign_object_only_reparents_and_deactivates_it()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var pooler = PoolerWith("dust");
            pooler.Init();
            var foreign = new GameObject("foreign");
            pooler.ReturnToPool(foreign);
            Assert.False(foreign.ActiveSelf);
            Assert.Same(pooler.parentObject!.Transform, foreign.Transform.Parent);
            // A returned object that the pool did not make is not adopted, so it can never be
            // handed out by a later request.
            Assert.Empty(pooler.pools[0].createdObjects);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void The_game_asset_holds_every_id_the_game_asks_for()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            EffectLibrary.Register(world.Resources);
            var pooler = ObjectPoolerHandler.objectPooler!;
            pooler.Init();
            foreach (var id in new[] { "PointSource", "spiritBomb", "ElectricBall", "FireBall", "Ttornado", "ElectricImpact", "FireBallExplosion", "bullet_Trail",
                         "blood", "spark", "default", "water", "dust", "wood", "FireNPC", "WebWrapNPC", "Skeleton", "FireVehicle", "SparksVehicle", "Bullet",
                         "BossStartJumpParticles", "BossGroundExplosion", "BossFireBall" })
                Assert.NotNull(pooler.GetObject(id));
            Assert.NotNull(pooler.GetObject("PointSource")!.GetComponent<AudioSource>());
        }
        finally
        {
            world.Shutdown();
        }
    }
}
