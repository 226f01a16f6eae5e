/*
 * Exercises the life of a Singleton<T> service: it registers when first enabled, moves to the
 * persistent scene, and gets its enable callback once. Later tests bring in a copy through a scene
 * reload, destroy the registered object, quit, and start a second world. Shutdown is what sends
 * the quit messages, so the quit tests call it in their body and then look at what it left behind.
 * Counters and flags on the private services record which callbacks ran, and they stay readable
 * after their world has gone.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

// Singleton<T> keeps its static state per closed type for the whole test run, so every test has its own services.
[Collection("World")]
public class SingletonTests
{
    private sealed class EnableService : Singleton<EnableService>
    {
        public int enableCallbacks;

        protected override void OnApplicationQuitCallback() { }

        protected override void OnEnableCallback() => enableCallbacks++;
    }

    [Fact]
    public void Instance_IsNone_UntilTheFirstObjectIsEnabled_AndSurvivesReEnabling()
    {
        EnableService service = null!;
        var world = TestWorlds.Load(_ =>
        {
            // Disabled before it is added, so loading the world doesn't enable it. Instance then
            // answers null although the object exists, which shows that it reports a registration
            // and doesn't search the scene.
            service = new EnableService { Enabled = false };
            new GameObject("svc").AddComponent(service);
        });
        try
        {
            Assert.Null(EnableService.Instance);

            service.Enabled = true;
            Assert.Same(service, EnableService.Instance);
            Assert.Equal(1, service.enableCallbacks);
            Assert.Same(world.PersistentScene, service.GameObject.Scene);

            // The second enabling finds this very service registered. It must be neither destroyed
            // as a duplicate nor given its callback again, so the count stays at 1 after the extra
            // frame.
            service.Enabled = false;
            service.Enabled = true;
            world.RunFrames(1);
            Assert.True(service);
            Assert.Same(service, EnableService.Instance);
            Assert.Equal(1, service.enableCallbacks);
        }
        finally
        {
            world.Shutdown();
        }
    }

    private sealed class ReloadService : Singleton<ReloadService>
    {
        /// <summary>
        /// Static, because the copy is gone by the time the test counts. Nothing sets it back to
        /// zero, so another test that used this type would upset the expected 2.
        /// </summary>
        public static int awakes;
        public int value;
        public int enableCallbacks;

        protected override void Awake() => awakes++;

        protected override void OnApplicationQuitCallback() { }

        protected override void OnEnableCallback() => enableCallbacks++;
    }

    [Fact]
    public void ReloadingTheFirstScene_DestroysTheCopy_AndKeepsTheRegisteredService()
    {
        var world = TestWorlds.Load(_ => new GameObject("svc").AddComponent<ReloadService>().value = 1);
        try
        {
            var registered = ReloadService.Instance!;
            // The scene builder gives its service the value 1, so 42 tells the kept service from a
            // copy.
            registered.value = 42;

            world.LoadScene("S");
            world.RunFrames(2);

            Assert.Equal(2, ReloadService.awakes); // the copy ran its own creation step
            Assert.Same(registered, ReloadService.Instance);
            Assert.Equal(42, registered.value);
            Assert.Equal(1, registered.enableCallbacks);
            // A list of one shows that the copy was really destroyed, not merely left
            // unregistered.
            Assert.Equal(new[] { registered }, EngineObject.FindObjectsOfType<ReloadService>());
        }
        finally
        {
            world.Shutdown();
        }
    }

    private sealed class BaseQuitService : Singleton<BaseQuitService>
    {
        public int quitCallbacks;
        public int enableCallbacks;

        /// <summary>
        /// Reached through the base OnApplicationQuit, which also raises Quitting and makes
        /// Instance answer null from then on. OwnQuitService overrides that method without calling
        /// the base, so its flag stays down and its Instance goes on answering.
        /// </summary>
        protected override void OnApplicationQuitCallback() => quitCallbacks++;

        protected override void OnEnableCallback() => enableCallbacks++;
    }

    private sealed class OwnQuitService : Singleton<OwnQuitService>
    {
        public bool flushed;

        // Replaces the base quit step, as the global game manager does.
        protected override void OnApplicationQuit() => flushed = true;

        protected override void OnApplicationQuitCallback() { }

        protected override void OnEnableCallback() { }
    }

    /// <summary>Hears the quit after both services (it persists after them) and asks what they answer then.</summary>
    private sealed class QuitProbe : Component
    {
        public bool heard;
        public BaseQuitService? baseAnswer;
        public OwnQuitService? ownAnswer;
        public BaseQuitService? late;
        public bool lateAlive;
        public bool latePersistent;

        protected override void Awake() => DontDestroyOnLoad(GameObject);

        protected override void OnApplicationQuit()
        {
            heard = true;
            baseAnswer = BaseQuitService.Instance;
            ownAnswer = OwnQuitService.Instance;
            // A service object enabled once quitting has begun is neither registered nor destroyed.
            late = new GameObject("late").AddComponent<BaseQuitService>();
            // Stored as plain values while the world is still up, because the test reads them only
            // after Shutdown has returned.
            lateAlive = late;
            latePersistent = late.GameObject.Scene == World.Require().PersistentScene;
        }
    }

    [Fact]
    public void AfterQuit_BaseQuitServiceAnswersNone_OwnQuitServiceKeepsAnswering_AndLateObjectsAreLeftAlone()
    {
        QuitProbe probe = null!;
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("base").AddComponent<BaseQuitService>();
            new GameObject("own").AddComponent<OwnQuitService>();
            probe = new GameObject("probe").AddComponent<QuitProbe>();
        });
        // Both references are taken before the shutdown, since BaseQuitService.Instance answers
        // null afterwards.
        var baseService = BaseQuitService.Instance!;
        var ownService = OwnQuitService.Instance!;
        world.Shutdown();

        Assert.True(probe.heard);
        Assert.Null(probe.baseAnswer);
        Assert.Same(ownService, probe.ownAnswer);
        Assert.Equal(1, baseService.quitCallbacks);
        Assert.True(ownService.flushed);
        Assert.True(BaseQuitService.Quitting);
        Assert.False(OwnQuitService.Quitting);

        Assert.True(probe.lateAlive);
        Assert.False(probe.latePersistent);
        // The late object was added as an enabled component, yet its callback count is 0: while
        // Quitting is up, the enable step holds back the callback along with the registration.
        Assert.Equal(0, probe.late!.enableCallbacks);
        Assert.Null(BaseQuitService.Instance);
    }

    private sealed class DestroyedService : Singleton<DestroyedService>
    {
        public int enableCallbacks;

        protected override void OnApplicationQuitCallback() { }

        protected override void OnEnableCallback() => enableCallbacks++;
    }

    [Fact]
    public void ADestroyedService_AnswersNone_AndTheNextObjectTakesItsPlace()
    {
        var world = TestWorlds.Load(_ => new GameObject("svc").AddComponent<DestroyedService>());
        try
        {
            var first = DestroyedService.Instance!;
            // The lookup follows with no frame in between, so a destroyed service must already
            // read as none. The replacement is added a frame later and registers as if it were the
            // first, with one callback of its own.
            EngineObject.Destroy(first.GameObject);
            Assert.Null(DestroyedService.Instance);
            world.RunFrames(1);

            var second = new GameObject("svc2").AddComponent<DestroyedService>();
            Assert.Same(second, DestroyedService.Instance);
            Assert.Equal(1, second.enableCallbacks);
        }
        finally
        {
            world.Shutdown();
        }
    }

    private sealed class RunScopedService : Singleton<RunScopedService>
    {
        protected override void OnApplicationQuitCallback() { }

        protected override void OnEnableCallback() { }
    }

    [Fact]
    public void A_new_world_is_a_new_run_with_an_empty_registry_and_no_quit_flag()
    {
        var first = TestWorlds.Load(_ => new GameObject("svc").AddComponent<RunScopedService>());
        Assert.NotNull(RunScopedService.Instance);
        first.Shutdown();
        // The flag and the empty answer are static and outlast the first world. Loading the next
        // one has to clear the flag before its builder enables the new service, or that service
        // would be left unregistered like the late object in the quit test.
        Assert.True(RunScopedService.Quitting);
        Assert.Null(RunScopedService.Instance);

        RunScopedService second = null!;
        var world = TestWorlds.Load(_ => second = new GameObject("svc").AddComponent<RunScopedService>());
        try
        {
            Assert.False(RunScopedService.Quitting);
            Assert.Same(second, RunScopedService.Instance);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
