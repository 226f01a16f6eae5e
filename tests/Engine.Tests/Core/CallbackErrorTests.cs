/*
 * Checks that an exception thrown in a component callback, coroutine or delayed call is logged and
 * counted by the world while the rest of the frame carries on. Throwing fails in the one hook a
 * test names, and a healthy Recorder added after it shows that later objects still run. The last
 * test covers shutdown, where values stored during OnDisable must still reach the preferences
 * file.
 */
namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class CallbackErrorTests
{
    private sealed class Throwing : Component
    {
        public string? Hook;
        public int Updates;

        protected override void Awake() => Fail("Awake");
        protected override void Start() => Fail("Start");

        protected override void Update()
        {
            // Counted before the throw, so a failing Update still shows that it was called.
            Updates++;
            Fail("Update");
        }

        public void Explode() => throw new InvalidOperationException("delayed call broke");

        private void Fail(string hook)
        {
            if (hook == Hook) throw new InvalidOperationException("broken " + hook);
        }
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    public void A_throwing_callback_is_logged_with_its_object_and_type_and_the_frame_goes_on(string hook)
    {
        using var t = new TestWorld();
        Throwing? bad = null;
        Recorder? later = null;
        t.Load(_ =>
        {
            bad = new GameObject("Faulty").AddComponent<Throwing>();
            // Set after AddComponent yet in time for the Awake case, which works because objects
            // made in the load callback wake only after it returns.
            bad.Hook = hook;
            later = t.Add(new GameObject("Later"));
        });

        t.Frames(3);

        Assert.Equal(3, later!.Updates);
        // A failing hook does not remove its component: it stays and keeps updating.
        Assert.True(bad!);
        Assert.Equal(3, bad!.Updates);
        var errors = t.World.Log.Entries.Where(e => e.Level == LogLevel.Error).ToArray();
        // Awake and Start run once and fail once; Update is called again in each of the 3 frames
        // and fails 3 times.
        Assert.Equal(hook == "Update" ? 3 : 1, errors.Length);
        Assert.Contains($"{hook} of 'Faulty'", errors[0].Text);
        Assert.Contains(typeof(Throwing).FullName!, errors[0].Text);
        Assert.Contains("broken " + hook, errors[0].Text);
        // The text after the first " at " is the stack trace, which must lead back to the throwing
        // class.
        Assert.Contains(nameof(Throwing), errors[0].Text.Split(" at ", 2)[1]);
        Assert.Equal(errors.Length, t.World.CallbackErrors);
    }

    [Fact]
    public void A_throwing_routine_or_delayed_call_stops_alone()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = new GameObject("C").AddComponent<Throwing>();
        c.StartCoroutine(Breaks());
        c.Invoke(nameof(Throwing.Explode), 0.1f);

        t.Seconds(0.5f);

        // One error from the routine after its first yield and one from the call due at 0.1 s;
        // neither is repeated in the remaining time.
        Assert.Equal(2, t.World.CallbackErrors);
        Assert.True(c.Updates > 10);
        Assert.Contains(t.World.Log.Entries, e => e.Text.Contains("Explode of 'C'"));

        static System.Collections.IEnumerator Breaks()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    private sealed class StoresOnDisable : Component
    {
        protected override void OnDisable() => Prefs.SetInt("stamina", 42);
    }

    [Fact]
    public void Shutdown_saves_what_components_store_as_they_are_disabled()
    {
        var t = new TestWorld(withDataFolder: true);
        var folder = t.Folder!;
        t.Load(_ => new GameObject("Stamina").AddComponent<StoresOnDisable>());
        t.Frames(1);
        t.World.Shutdown();

        // A new store reads the file from disk, so the value must have been written after
        // OnDisable ran, not merely held in memory.
        Assert.Equal(42, new PrefsStore(Path.Combine(folder, "prefs.json")).GetInt("stamina"));
        t.Dispose();
    }
}
