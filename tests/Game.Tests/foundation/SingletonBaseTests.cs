/*
 * Exercises how SingletonBase<T> finds its instance and what its creation step does with a second
 * one. Each test has a private component type of its own, so a cached instance can't pass from one
 * test to another. The tests build a small world, add components to named objects, then compare
 * what Instance answers with the references they kept. Each world is shut down in a finally block,
 * so a failed assertion doesn't leave it running.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class SingletonBaseTests
{
    /// <summary>Skips the base creation step, like the scene-local managers.</summary>
    private sealed class LocalManager : SingletonBase<LocalManager>
    {
        /// <summary>
        /// With the base step left out, "m2" isn't destroyed as a duplicate and is still there to
        /// be found at the end.
        /// </summary>
        protected override void Awake() { }
    }

    [Fact]
    public void Instance_SearchesAgainWhileNoneIsFound_AndMovesOnWhenTheCachedOneIsDestroyed()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            // This early question must not fix the answer at null, or "m1" would go unseen below.
            Assert.Null(LocalManager.Instance);

            var first = new GameObject("m1").AddComponent<LocalManager>();
            Assert.Same(first, LocalManager.Instance);
            var second = new GameObject("m2").AddComponent<LocalManager>();
            Assert.Same(first, LocalManager.Instance);

            // No frame runs before the next lookup, so a destroyed instance has to count as gone
            // at once.
            EngineObject.Destroy(first.GameObject);
            Assert.Same(second, LocalManager.Instance);
            Assert.NotSame(world.PersistentScene, second.GameObject.Scene);
        }
        finally
        {
            world.Shutdown();
        }
    }

    private sealed class PersistentManager : SingletonBase<PersistentManager>
    {
        public int value;
    }

    [Fact]
    public void BaseCreationStep_PersistsTheFirst_AndDestroysTheNewcomersWholeObject()
    {
        GameObject firstObject = null!, secondObject = null!;
        var world = TestWorlds.Load(_ =>
        {
            firstObject = new GameObject("first");
            firstObject.AddComponent<PersistentManager>().value = 1;
            secondObject = new GameObject("second");
            secondObject.AddComponent<PersistentManager>().value = 2;
        });
        try
        {
            world.RunFrames(1);
            Assert.True(firstObject);
            // The reference itself isn't null; an engine object converts to false once it is
            // destroyed.
            Assert.False(secondObject);
            Assert.Same(world.PersistentScene, firstObject.Scene);
            Assert.Equal(1, PersistentManager.Instance!.value);
        }
        finally
        {
            world.Shutdown();
        }
    }

    private sealed class EarlyManager : SingletonBase<EarlyManager>
    {
    }

    /// <summary>Wakes before the manager's object and already asks for it.</summary>
    private sealed class EarlyAsker : Component
    {
        public EarlyManager? answer;

        protected override void Awake() => answer = EarlyManager.Instance;
    }

    [Fact]
    public void AManagerCachedBeforeItWoke_IsNotTakenForADuplicate()
    {
        EarlyAsker asker = null!;
        EarlyManager manager = null!;
        var world = TestWorlds.Load(_ =>
        {
            asker = new GameObject("asker").AddComponent<EarlyAsker>();
            manager = new GameObject("manager").AddComponent<EarlyManager>();
        });
        try
        {
            // The manager's own creation step runs with the manager already in the cache, put
            // there by the asker's lookup. It must compare the cached instance with itself, since
            // taking any cached instance for a rival would destroy it.
            world.RunFrames(1);
            Assert.Same(manager, asker.answer);
            Assert.True(manager);
            Assert.Same(manager, EarlyManager.Instance);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
