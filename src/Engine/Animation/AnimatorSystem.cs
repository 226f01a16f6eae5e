using System.Collections;

namespace Zarnik.Engine;

/// <summary>
/// Steps the world's enabled animators, in the order they were enabled. Animators in <see cref="AnimatorUpdateMode.AnimatePhysics"/>
/// step in each physics step after every FixedUpdate (the systems' physics hook). The others step once a frame after
/// every Update and before LateUpdate, so LateUpdate (cameras) sees this frame's root motion: the world has no system
/// hook there, so an ownerless routine that resumes every frame runs the step, as routines tick right after the
/// updates. Routines started before it resume before the animators, later ones after. In a frame where the routine
/// did not run (it first resumes in the frame after the system was added), the end of frame steps them instead.
/// Added to a world by the first animator enabled in it.
/// </summary>
public sealed class AnimatorSystem : IEngineSystem
{
    private readonly List<Animator> animators = new();
    private readonly List<Animator> scratch = new();
    private Routine? frameRoutine;
    private int lastSteppedFrame = -1;

    public AnimatorSystem(World world)
    {
        World = world;
        EnsureRoutine();
    }

    public World World { get; }

    /// <summary>Enabled animators, in the order they were enabled.</summary>
    public IReadOnlyList<Animator> Animators => animators;

    public static AnimatorSystem? Get(World world)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is AnimatorSystem s) return s;
        return null;
    }

    public static AnimatorSystem Ensure(World world)
    {
        var s = Get(world);
        if (s is not null) return s;
        s = new AnimatorSystem(world);
        world.AddSystem(s);
        return s;
    }

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    public void BeginFrame() => EnsureRoutine();

    public void FixedStep(float stepSeconds) => StepAll(AnimatorUpdateMode.AnimatePhysics, stepSeconds, stepSeconds);

    public void EndFrame()
    {
        if (lastSteppedFrame != World.Clock.FrameCount) StepFrame();
    }

    private void EnsureRoutine()
    {
        if (frameRoutine is { IsDone: false }) return;
        frameRoutine = World.Routines.Start(null, FrameLoop());
    }

    private IEnumerator FrameLoop()
    {
        while (true)
        {
            yield return null;
            if (lastSteppedFrame != World.Clock.FrameCount) StepFrame();
        }
    }

    private void StepFrame()
    {
        lastSteppedFrame = World.Clock.FrameCount;
        StepAll(AnimatorUpdateMode.Normal, World.Clock.FrameDelta, World.Clock.UnscaledDeltaTime);
    }

    private void StepAll(AnimatorUpdateMode mode, float scaled, float unscaled)
    {
        scratch.Clear();
        scratch.AddRange(animators);
        foreach (var a in scratch)
        {
            if (!a.IsActiveAndEnabled) continue;
            var m = a.UpdateMode;
            if (mode == AnimatorUpdateMode.AnimatePhysics)
            {
                if (m == AnimatorUpdateMode.AnimatePhysics) a.Step(scaled);
            }
            else if (m == AnimatorUpdateMode.Normal) a.Step(scaled);
            else if (m == AnimatorUpdateMode.UnscaledTime) a.Step(unscaled);
        }
        scratch.Clear();
    }
}
