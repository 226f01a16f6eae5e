/*
 * Covers the life of a pooled object in PoolManager: creation from a template, hand-out, return
 * and refill. A pool is keyed by the template's name; vacant objects wait in storage under a
 * holder, and objects in use are tracked until ReturnToPool parks them again. When a take empties
 * a pool, a fill request is queued, and a timer driven by the world's fixed steps works through
 * that queue from its head. The tests read storage, fillRequests and poolConfigsByName directly,
 * so they depend on this bookkeeping as well as on the returned objects.
 */
using System.Numerics;
using YVK.Global;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class PoolManagerTests
{
    /// <summary>
    /// Counts Init and DeInit calls so that tests can tell a real hand-out or return from one that
    /// changed nothing.
    /// </summary>
    private sealed class Counter : Component, IInitable
    {
        public int inits;
        public int deinits;

        public void Init() => inits++;

        public void DeInit() => deinits++;
    }

    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// The local variable is needed because a lambda cannot capture an out parameter; it is copied
    /// to pool once Load has run the callback.
    /// </summary>
    private static World LoadPool(out PoolManager pool)
    {
        PoolManager made = null!;
        var world = TestWorlds.Load(_ => made = new GameObject("Pools").AddComponent<PoolManager>());
        pool = made;
        return world;
    }

    /// <summary>
    /// The name doubles as the pool's key in storage and poolConfigsByName, so templates in one
    /// test need different names to get separate pools.
    /// </summary>
    private static GameObject Template(string name = "Ped")
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<Counter>();
        return template;
    }

    [Fact]
    public void FirstRequest_RegistersTwo_AndHandsOutTheSecond()
    {
        var world = LoadPool(out var pool);
        try
        {
            // An unknown template is registered on the spot with two objects. One leaves at once,
            // so the totals are two made, one in use and one vacant, and no refill is queued
            // because the pool is not empty.
            var obj = pool.GetFromPool(Template(), new Vector3(1, 2, 3), Quaternion.Identity);

            Assert.Same(pool, PoolManager.Instance);
            Assert.Equal(2, pool.TotalItemsCount);
            Assert.Equal(1, pool.ItemInUseCount);
            var vacant = Assert.Single(pool.storage["Ped"]);
            // The larger InstanceId is taken as the sign of the later object, so the pool works as
            // a stack.
            Assert.True(obj.InstanceId > vacant.InstanceId, "the last made object goes out first");
            Assert.Empty(pool.fillRequests);

            Assert.True(obj.ActiveSelf);
            Assert.Null(obj.Transform.Parent);
            Assert.Equal(new Vector3(1, 2, 3), obj.Transform.Position);
            Assert.Equal(1, obj.GetComponent<Counter>()!.inits);

            var holder = vacant.Transform.Parent!;
            Assert.Equal("Ped_Pool", holder.Name);
            Assert.Same(pool.Transform, holder.Parent);
            Assert.False(vacant.ActiveSelf);
            Assert.Equal(Vector3.Zero, vacant.Transform.Position);
            // Init belongs to the hand-out and not to creation, so the object still waiting has
            // not been initialised.
            Assert.Equal(0, vacant.GetComponent<Counter>()!.inits);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void EmptyingThePool_QueuesARequestOfThree_MadeOneObjectPerRefillTick()
    {
        var world = LoadPool(out var pool);
        try
        {
            var template = Template();
            pool.GetFromPool(template);
            // The second take uses up the last vacant object, and that is what queues the request
            // for three more.
            pool.GetFromPool(template);
            var vacant = pool.storage["Ped"];
            Assert.Empty(vacant);
            Assert.Equal(3, Assert.Single(pool.fillRequests).ToFillCount);

            world.Steps(1); // the refill timer fires on its first step
            Assert.Single(vacant);
            Assert.Equal(2, pool.fillRequests[0].ToFillCount);

            // A step is 0.02 s, so this ends at step 25, or 0.5 s, with no second object yet. It
            // must exist by step 40 and the third by step 70 but not by step 40, which places the
            // refill interval between roughly 0.5 and 0.7 s.
            world.Steps(24); // 0.5 s
            Assert.Single(vacant);

            world.Steps(15); // 0.8 s
            Assert.Equal(2, vacant.Count);

            world.Steps(30); // 1.4 s
            Assert.Equal(3, vacant.Count);
            Assert.Empty(pool.fillRequests);

            world.Steps(100);
            Assert.Equal(3, vacant.Count);
            // Two objects from registration plus three from the request; the extra 100 steps show
            // that a finished request is not renewed.
            Assert.Equal(5, pool.TotalItemsCount);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void AtTheCapOfHundredInUse_ARequestWarnsAndFails()
    {
        var world = LoadPool(out var pool);
        try
        {
            var template = Template();
            // No steps run inside the loop, so the refill timer gets no chance to help and the
            // pool has to grow during the takes themselves.
            for (var i = 0; i < 100; i++) pool.GetFromPool(template);
            Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Warning);

            var error = Assert.Throws<InvalidOperationException>(() => pool.GetFromPool(template));

            // A pool at its cap throws the same text as an unknown name; only the logged warning
            // tells the two cases apart.
            Assert.Equal("No such pool named Ped", error.Message);
            Assert.Contains(new LogEntry(LogLevel.Warning, "PoolManager: pool, named Ped exceed maximum object count 100"), world.Log.Entries);
            Assert.Equal(100, pool.ItemInUseCount);
            Assert.Equal(100, pool.TotalItemsCount);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Misuse_FailsWithTheExactTexts()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            Assert.Equal("PoolManager is not initialized", Assert.Throws<InvalidOperationException>(() => PoolManager.Instance).Message);

            var pool = new GameObject("Pools").AddComponent<PoolManager>();
            Assert.Same(pool, PoolManager.Instance);

            Assert.Equal("No such pool named Nobody",
                Assert.Throws<InvalidOperationException>(() => pool.GetFromPoolNotInitable("Nobody", Vector3.Zero, Quaternion.Identity)).Message);

            // A live copy is refused because it is not a template, and the next check refuses a
            // real template whose name contains "(Clone)". Both are turned away before a pool is
            // registered, so the configuration stays empty.
            var copy = EngineObject.Instantiate(Template());
            Assert.Equal("Prefab based objects are only allowed", Assert.Throws<InvalidOperationException>(() => pool.GetFromPool(copy)).Message);
            Assert.Equal("Prefab based objects are only allowed",
                Assert.Throws<InvalidOperationException>(() => pool.InitPoolingTemplate(Template("Cop(Clone)"), 2)).Message);
            Assert.Empty(pool.poolConfigsByName);

            EngineObject.Destroy(pool.GameObject);
            // Instance must stop answering as soon as the manager is destroyed, even before
            // another frame has run.
            Assert.Throws<InvalidOperationException>(() => PoolManager.Instance);
            world.RunFrames(1);
            var next = new GameObject("Pools2").AddComponent<PoolManager>();
            Assert.Same(next, PoolManager.Instance);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Returning_DeinitialisesAndParksTheObject_ASecondReturnOnlyAnswersWhereItLies()
    {
        var world = LoadPool(out var pool);
        try
        {
            var obj = pool.GetFromPool(Template(), new Vector3(5, 0, 0), Quaternion.Identity);
            var counter = obj.GetComponent<Counter>()!;

            Assert.True(pool.ReturnToPool(obj));
            Assert.False(obj.ActiveSelf);
            Assert.Equal(1, counter.deinits);
            Assert.Equal("Ped_Pool", obj.Transform.Parent!.Name);
            Assert.Equal(Vector3.Zero, obj.Transform.Position);
            Assert.Equal(2, pool.storage["Ped"].Count);
            Assert.Equal(0, pool.ItemInUseCount);
            // The link from object to template exists only while the object is in use.
            Assert.Null(pool.TemplateOf(obj));

            // Goes through the overload that takes a component. The answer is still true, but
            // DeInit must not run again and the object must not enter storage twice, or two users
            // could later receive the same one.
            Assert.True(pool.ReturnToPool(counter)); // already pooled: under the pool manager
            Assert.Equal(1, counter.deinits);
            Assert.Equal(2, pool.storage["Ped"].Count);

            // An object the pool never made and a null are both refused, and neither may push the
            // in-use count below zero.
            Assert.False(pool.ReturnToPool(new GameObject("stranger")));
            Assert.False(pool.ReturnToPool((GameObject?)null));
            Assert.Equal(0, pool.ItemInUseCount);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void BeforeReturnCallbacks_RunNewestFirst_Once_AndAFailingOneIsLoggedAndSkipped()
    {
        var world = LoadPool(out var pool);
        try
        {
            var template = Template();
            var obj = pool.GetFromPool(template);
            var calls = new List<string>();
            // Kept in variables because the duplicate check needs the same delegate again; a
            // freshly written lambda would count as a different callback.
            PoolEvent a = o => calls.Add("a:" + o.Name);
            PoolEvent b = _ => calls.Add("b");
            PoolEvent broken = _ => throw new InvalidOperationException("callback broke");

            Assert.True(pool.AddBeforeReturnEvent(obj, a));
            Assert.True(pool.AddBeforeReturnEvent(obj, broken));
            Assert.True(pool.AddBeforeReturnEvent(obj.GetComponent<Counter>(), b));
            Assert.True(pool.AddBeforeReturnEvent(obj, a)); // already registered: not added again
            Assert.True(pool.ReturnToPool(obj));

            // Registered as a, broken, b and run in reverse: b first, then the failing one, then
            // a. The failure is logged and does not stop a, and a appears once although it was
            // added twice.
            Assert.Equal(new[] { "b", "a:Ped(Clone)" }, calls);
            Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("callback broke\n", StringComparison.Ordinal));
            Assert.False(pool.AddBeforeReturnEvent(obj, a)); // not in use

            // The same object comes back, so the empty list after its second return proves that
            // callbacks last for one use only.
            Assert.Same(obj, pool.GetFromPool(template)); // last in, first out
            calls.Clear();
            pool.ReturnToPool(obj);
            Assert.Empty(calls);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void GetItemInUse_FillsAShortArrayInHandOutOrder()
    {
        var world = LoadPool(out var pool);
        try
        {
            var plain = Template("Plain");
            var marked = Template("Marked");
            marked.AddComponent<Marker>();
            var first = pool.GetFromPool(marked);
            pool.GetFromPool(plain);
            var second = pool.GetFromPool(marked);
            pool.GetFromPool(marked);

            // Three marked objects are in use but the array has room for two, so the result is the
            // number of slots filled. The plain object handed out between them is passed over.
            var array = new Marker[2];
            Assert.Equal(2, pool.GetItemInUse(array));
            Assert.Same(first.GetComponent<Marker>(), array[0]);
            Assert.Same(second.GetComponent<Marker>(), array[1]);

            Assert.Equal(3, pool.GetItemInUse(new Marker[10]));
            Assert.Same(marked, pool.TemplateOf(first));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void TwoComponentsOfOneInitableType_AreEachInitialisedTwice()
    {
        var world = LoadPool(out var pool);
        try
        {
            var template = Template();
            template.AddComponent<Marker>();
            template.AddComponent<Counter>();
            var obj = pool.GetFromPool(template);
            // The list holds one entry per component, so Counter appears twice, and Marker is left
            // out because it is not IInitable. Each entry is applied to all components of its
            // type, giving two entries times two components, or two calls per counter.
            Assert.Equal(new[] { typeof(Counter), typeof(Counter) }, pool.poolConfigsByName["Ped"].InitableComponents);

            var counters = obj.GetComponents<Counter>();
            Assert.All(counters, c => Assert.Equal(2, c.inits));
            pool.ReturnToPool(obj);
            Assert.All(counters, c => Assert.Equal(2, c.deinits));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ARefillRequestThatCannotGrow_HoldsUpTheQueueBehindIt()
    {
        var world = LoadPool(out var pool);
        try
        {
            var small = Template("Small");
            pool.InitPoolingTemplate(small, 2);
            // Lowering the cap after registration leaves Small with two objects and no room for
            // the three its request asks for.
            pool.poolConfigsByName["Small"].MaximumCount = 2;
            var smallOne = pool.GetFromPool(small);
            pool.GetFromPool(small); // at its cap, with a request of 3 queued
            var other = Template("Other");
            pool.GetFromPool(other);
            pool.GetFromPool(other); // queued behind
            Assert.Equal(2, pool.fillRequests.Count);

            world.Steps(100);
            // The 100 steps cover 2 s and several refill ticks, yet Other stays empty: only the
            // head of the queue is tried, and a blocked head is not skipped or dropped.
            Assert.Empty(pool.storage["Other"]);
            Assert.Equal(2, pool.fillRequests.Count);
            Assert.Contains(new LogEntry(LogLevel.Warning, "PoolManager: pool, named Small exceed maximum object count 2"), world.Log.Entries);

            // In use plus vacant still fill the cap: the head makes nothing and keeps its place.
            pool.ReturnToPool(smallOne);
            world.Steps(100);
            Assert.Empty(pool.storage["Other"]);
            Assert.Equal(3, pool.fillRequests[0].ToFillCount);

            // The blocked pool still grows on demand, one object per take.
            Assert.True(pool.GetFromPool(other));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ReturnToPoolWithDelay_WaitsGameTime_AndNeverTakesBackAnObjectHandedOutAgain()
    {
        var world = LoadPool(out var pool);
        try
        {
            var template = Template();
            var obj = pool.GetFromPool(template);
            Assert.True(pool.ReturnToPoolWithDelay(obj, 1f));

            // Delayed returns use scaled time, so two seconds at scale 0 do not use up any of the
            // one-second delay.
            Time.TimeScale = 0f;
            world.RunSeconds(2f);
            Assert.True(obj.ActiveSelf);

            Time.TimeScale = 1f;
            world.RunSeconds(1.1f);
            Assert.False(obj.ActiveSelf);
            // The object is already back in the pool, so there is nothing to schedule and the call
            // answers false.
            Assert.False(pool.ReturnToPoolWithDelay(obj, 1f));

            // Returned early and handed out again: the pending delayed return must leave the new user alone.
            var again = pool.GetFromPool(template);
            Assert.True(pool.ReturnToPoolWithDelay(again, 1f));
            pool.ReturnToPool(again);
            // The early return and new hand-out happen before the 1 s delay ends. Checking only
            // that the object is in use would not be enough when the delay runs out, because it is
            // in use again, by someone else.
            Assert.Same(again, pool.GetFromPool(template));
            world.RunSeconds(1.5f);
            Assert.True(again.ActiveSelf);
            Assert.Same(template, pool.TemplateOf(again));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void SlowUpdateProc_FiresOnTheFirstStep_ThenEveryInterval()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var fired = new List<int>();
            var step = 0;
            var proc = new SlowUpdateProc(() => fired.Add(step), 10f);
            // The lambda captures step, so each firing records the current loop value. At 0.02 s
            // per step, 10 s is 500 steps; 1600 steps therefore give firings at 0, 500, 1000 and
            // 1500, and the loop ends before 2000.
            for (step = 0; step < 1600; step++) proc.ProceedOnFixedUpdate();

            Assert.Equal(new[] { 0, 500, 1000, 1500 }, fired);
            Assert.Equal(10f, proc.UpdateTime);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
