/*
 * Gives animator tests a loaded, empty world and calls the animator's update directly, so a test
 * picks its exact step sizes; disposing the fixture disposes the world.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Animation;

/// <summary>A headless world with one object "Hero" carrying an animator that tests step by hand.</summary>
internal sealed class AnimatorFixture : IDisposable
{
    public AnimatorFixture(AnimatorController controller, Action<GameObject>? configure = null)
    {
        World = new TestWorld();
        World.LoadEmpty();
        GameObject = new GameObject("Hero");
        // Runs before the Animator is added and given its controller, so components, child bones
        // or a rotation set here are already in place at its first step.
        configure?.Invoke(GameObject);
        Animator = GameObject.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public TestWorld World { get; }

    public GameObject GameObject { get; }

    public Animator Animator { get; }

    public void Step(float seconds, int times = 1)
    {
        for (var i = 0; i < times; i++) Animator.Update(seconds);
    }

    public AnimatorStateInfo Info(int layer = 0) => Animator.GetCurrentAnimatorStateInfo(layer);

    public string Current(int layer = 0) => Info(layer).Name;

    public int Warnings => World.World.Log.Entries.Count(e => e.Level == LogLevel.Warning);

    public void Dispose() => World.Dispose();
}
