/*
 * Tests four small components that write, place or turn things in the street. Each test builds its
 * own little world inside TestWorlds.Load, keeps the component in a local variable set by that
 * callback, and drives it by direct calls or by stepping the world. The world is shut down in a
 * finally block, so a failed assertion does not leave it current for the next test.
 */
using System.Numerics;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class CityPropsTests
{
    [Fact]
    public void PathWriter_TurnsEachLoopIntoARingOfTwoLinkNodes()
    {
        TrafficPathPlanWritter? writer = null;
        var world = TestWorlds.Load(_ =>
        {
            writer = new GameObject("Writer").AddComponent<TrafficPathPlanWritter>();
            var loop = new GameObject("Loop", writer.Transform).AddComponent<WaypointLoop>();
            // Three waypoints one metre apart, as children of a loop that is itself a child of the
            // writer.
            loop.waypoints = Enumerable.Range(0, 3).Select(i => GameObject.Create("w" + i, new Vector3(i, 0f, 0f), loop.Transform).Transform).ToArray();
            writer.path = new TrafficPath();
            // A leftover point put in beforehand: the count of 3 after WritePath shows that old
            // content is not kept.
            writer.path.Add(new PathPoint());
        });
        try
        {
            writer!.WritePath();
            var path = writer.path!;
            Assert.Equal(3, path.Count);
            // Link 0 leads to the next point and link 1 to the previous one, both wrapping round:
            // point 0 has 1 and 2, point 2 has 0 and 1.
            Assert.Equal(new[] { (1, 2), (2, 0), (0, 1) }, Enumerable.Range(0, 3).Select(i => (path[i].links[0].index, path[i].links[1].index)));
            Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(new Vector3(i, 0f, 0f), path[i].Point));
            Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1, path[i].laneCount));

            writer.WritePath2();
            // Unlike WritePath, this call appends to the same list, so 3 points become 6 and the
            // new ones start at index 3.
            Assert.Equal(6, path.Count);
            Assert.Equal(668, path[3].links[0].index);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void LooseProps_WithOneTemplate_OnlyEverGoBesidePoints()
    {
        AliveCityManager? manager = null;
        var world = TestWorlds.Load(_ =>
        {
            manager = new GameObject("Alive").AddComponent<AliveCityManager>();
            manager.templatesToSpawn = [GameObject.CreateTemplate("Barrel")];
            // All the points have x = 0, so a prop at x = 10 has been placed beside its point and
            // not on it.
            manager.pointsToTransformAt = Enumerable.Range(0, 200).Select(i => GameObject.Create("p" + i, new Vector3(0f, 0f, i * 3f)).Transform).ToArray();
        });
        try
        {
            world.Steps(1);
            var spawned = manager!.spawned;
            // Which points get a prop is left to chance, so only a range is checked.
            Assert.InRange(spawned.Count, 30, 90);
            Assert.All(spawned, s => Assert.Equal(10f, s.Transform.Position.X, 4));
            Assert.InRange(manager.j, 0, 3);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void StreetProp_WakesOnTheHerosTouch_AndSettlesFiveSecondsAfterTheLastOne()
    {
        AmbientKinematicBody? prop = null;
        Collider? hero = null;
        var world = TestWorlds.Load(_ =>
        {
            var template = StreetPropBuilder.CreateTemplates()[0];
            prop = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<AmbientKinematicBody>();
            // The hero stands 50 m away so that physics makes no contact itself; the test calls
            // OnTriggerEnter by hand.
            var h = GameObject.Create("Hero", new Vector3(50f, 0f, 0f));
            h.Tag = "Player";
            hero = h.AddComponent<SphereCollider>();
        });
        try
        {
            world.Steps(1);
            var body = prop!.rb!;
            Assert.True(body.IsKinematic);
            Assert.Equal(AmbientKinematicBody.IgnoreRaycastLayer, prop.GameObject.Layer);
            prop.OnTriggerEnter(hero!);
            Assert.False(body.IsKinematic);
            // The condition is never true, so RunUntil just lets the full time pass. The second
            // touch comes at 3 s; at 7.5 s the prop is still awake, though 5 s have passed since
            // the first touch, and at 8.5 s it has settled.
            world.RunUntil(() => false, 3f);
            prop.OnTriggerEnter(hero!);
            world.RunUntil(() => false, 4.5f);
            Assert.False(body.IsKinematic, "a second touch restarts the wait");
            world.RunUntil(() => false, 1f);
            Assert.True(body.IsKinematic);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ChainTool_TurnsEachObjectToTheNext()
    {
        TemplateContainer? chain = null;
        var world = TestWorlds.Load(_ =>
        {
            chain = new GameObject("Chain").AddComponent<TemplateContainer>();
            // The chain makes a right-angled bend: a to b runs along +Z, b to c along +X.
            chain.Templates = [GameObject.Create("a", Vector3.Zero).Transform, GameObject.Create("b", new Vector3(0f, 0f, 5f)).Transform, GameObject.Create("c", new Vector3(5f, 0f, 5f)).Transform];
        });
        try
        {
            chain!.UpdateRotation();
            Assert.True(Vector3.Dot(chain.Templates[0].Forward, Vector3.UnitZ) > 0.999f);
            Assert.True(Vector3.Dot(chain.Templates[1].Forward, Vector3.UnitX) > 0.999f);
            // The last object has no next one to face and ends with the rotation of the one before
            // it.
            Assert.Equal(chain.Templates[1].Rotation, chain.Templates[2].Rotation);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
