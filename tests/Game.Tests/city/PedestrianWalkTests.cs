/*
 * Runs the installed gameplay scene and checks the pedestrians that NavigationManager has spawned
 * in it. One test notes positions and links after ten seconds and compares them twenty seconds
 * later; the other holds one walker's obstacle sensor blocked and times its reversal. Time moves
 * on only through world.RunUntil, given a condition that stays false where the time itself is
 * wanted. Each test shuts its world down in a finally block, so a failed assertion does not leave
 * it loaded.
 */
using System.Numerics;
using YVK;
using YVK.Global;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

/// <summary>Walkers on the city's sidewalks: they stride along their lanes, link after link, at the walk's pace.</summary>
[Collection("World")]
public sealed class PedestrianWalkTests
{
    [Fact]
    public void Spawned_pedestrians_walk_their_sidewalks_at_a_walking_pace_and_take_the_next_link()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME, 8192);
        try
        {
            world.RunUntil(() => false, 10f);
            var walkers = NavigationManager.Instance.spawnedNpcs.ToList();
            var states = walkers.Select(n => Assert.IsType<PedesNPCState>(n.currentState)).ToList();
            var start = walkers.Select(n => n.Transform.Position).ToList();
            var links = states.Select(s => (s.currentFromPoint, s.currentToPoint)).ToList();
            world.RunUntil(() => false, 20f);
            int walked = 0, turned = 0;
            for (int i = 0; i < walkers.Count; i++)
            {
                if (!walkers[i].GameObject.ActiveSelf) continue;
                float d = Vector3.Distance(start[i], walkers[i].Transform.Position);
                // Pooled on leaving the active sectors and spawned again elsewhere (over 100 m from the viewer).
                if (d > 60f) continue;
                // A straight line is never longer than the path walked, so corners only lower d;
                // the extra metre is slack.
                Assert.True(d < 20f * PedestrianAnimations.WalkSpeed + 1f, $"{walkers[i].Name} went {d} m in 20 s");
                if (d > 8f) walked++;
                // The link ends were copied out before the walk, so a new reference in the same
                // state object means the walker moved on to another link.
                if (!ReferenceEquals(links[i].currentToPoint, states[i].currentToPoint)) turned++;
                Assert.Equal(NavMesh.PedestrianArea, world.Navigation.Data!.AreaAt(walkers[i].Transform.Position));
            }
            // Skipped walkers still count in the total, and the division rounds down: of 5
            // walkers, 2 are enough.
            Assert.True(walked >= walkers.Count / 2, $"{walked} of {walkers.Count} walked on");
            Assert.True(turned >= walkers.Count / 2, $"{turned} of {walkers.Count} took another link");
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void A_blocked_walker_waits_then_turns_back_after_more_than_four_seconds()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME, 8192);
        try
        {
            world.RunUntil(() => NavigationManager.Instance.spawnedNpcs.Count > 0, 10f);
            world.RunUntil(() => false, 0.5f);
            var npc = NavigationManager.Instance.spawnedNpcs[0];
            var walk = (PedesNPCState)npc.currentState!;
            var (from, to) = (walk.currentFromPoint, walk.currentToPoint);
            float blocked = 0f;
            bool turnedBack = false;
            // Something stays in front of it: the sensor is kept blocked.
            while (blocked < 6f && !turnedBack)
            {
                // Set again before each step, so the block lasts whatever the step does to the
                // counter.
                walk.ObstacleSensor!.counter = 1f;
                world.RunUntil(() => false, 1f / 30f);
                blocked += 1f / 30f;
                // Only the same link with its ends swapped counts; taking a different link does
                // not.
                turnedBack = ReferenceEquals(walk.currentFromPoint, to) && ReferenceEquals(walk.currentToPoint, from);
            }
            Assert.True(turnedBack);
            Assert.InRange(blocked, 4f, 4.6f);
            Assert.False(walk.IsMoving);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
