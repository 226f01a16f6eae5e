using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Base of everything that lives in the world: scene objects and their components.
/// A destroyed object tests false at once (<c>if (obj)</c>), although its removal happens at the end of the frame.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per run; never reused.</summary>
    public int InstanceId { get; private set; }

    /// <summary>Gives a memberwise copy an id of its own.</summary>
    internal void TakeNewInstanceId() => InstanceId = Interlocked.Increment(ref nextId);

    /// <summary>True from the moment <see cref="Destroy(EngineObject?, float)"/> took effect on it.</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Liveness test in the engine's style: false for null and for destroyed objects.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && obj.IsAliveCore();

    internal virtual bool IsAliveCore() => !IsDestroyed;

    public override string ToString() => $"{Name} ({GetType().Name})";

    // ---- world operations, available to every component as static calls ----

    /// <summary>Destroys a scene object (with its children) or one component. Takes effect at the end of the frame,
    /// or after <paramref name="delay"/> game seconds; the object tests as dead at once (or once the delay ends).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        World.Require().Destroy(obj, delay);
    }

    /// <summary>Keeps a root scene object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        if (obj is null) return;
        World.Require().MakePersistent(obj);
    }

    /// <summary>Deep-clones a template or a live object into the active scene; the copy is named "name(Clone)".</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => World.Require().Instantiate(original, null, null, null, true);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        World.Require().Instantiate(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        World.Require().Instantiate(original, parent, position, rotation, true);

    /// <summary>The first live, active-and-enabled component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Require().FindObjectOfType<T>(includeInactive);

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Require().FindObjectsOfType<T>(includeInactive).ToArray();
}
