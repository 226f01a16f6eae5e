using Zarnik.Engine;

namespace YVK.Global;

/// <summary>One pool's template, counts and holder.</summary>
public class PoolConfig
{
    public GameObject Template;
    public int InitialCount = 2;

    /// <summary>Cap on the objects of this pool that are in use at once.</summary>
    public int MaximumCount = 100;

    /// <summary>Types of the template's initialisable components, one entry per component, in component order.</summary>
    public List<Type> InitableComponents = new();

    internal GameObject? wrapper;
    internal int itemsInUse;

    public PoolConfig(GameObject template, int initialCount)
    {
        Template = template;
        InitialCount = initialCount;
    }

    /// <summary>The holder under which the vacant objects wait.</summary>
    public GameObject? Wrapper => wrapper;

    public int ItemsInUse => itemsInUse;
}
