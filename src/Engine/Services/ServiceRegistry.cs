namespace Zarnik.Engine;

/// <summary>
/// The world's services, one per interface type. A missing entry is filled with its local implementation on first
/// use. Services that take part in the frame (resolving pending requests on the main thread) are driven through the
/// registry, so a replaced service stops ticking the moment it is replaced.
/// </summary>
public sealed class ServiceRegistry : IEngineSystem
{
    private readonly World world;
    private readonly Dictionary<Type, object> byType = new();
    private readonly List<object> ordered = new();
    private IEngineSystem[] ticking = [];

    internal ServiceRegistry(World world)
    {
        this.world = world;
        world.AddSystem(this);
    }

    /// <summary>Analytics; by default <see cref="LocalAnalyticsService"/>.</summary>
    public IAnalyticsService Analytics
    {
        get => GetOrAdd<IAnalyticsService>(w => new LocalAnalyticsService(w));
        set => Set(value);
    }

    /// <summary>The "is there a network" probe; by default <see cref="LocalConnectivityProbe"/>.</summary>
    public IConnectivityProbe Connectivity
    {
        get => GetOrAdd<IConnectivityProbe>(w => new LocalConnectivityProbe(w));
        set => Set(value);
    }

    /// <summary>Ads; by default <see cref="SimulatedAdsService"/>, configured from "services.json" in the data folder.</summary>
    public IAdsService Ads
    {
        get => GetOrAdd<IAdsService>(w => new SimulatedAdsService(w));
        set => Set(value);
    }

    /// <summary>Ad-revenue attribution; by default <see cref="LocalAdRevenueService"/>.</summary>
    public IAdRevenueService AdRevenue
    {
        get => GetOrAdd<IAdRevenueService>(w => new LocalAdRevenueService(w));
        set => Set(value);
    }

    /// <summary>Remote configuration; by default <see cref="LocalRemoteConfigService"/>.</summary>
    public IRemoteConfigService RemoteConfig
    {
        get => GetOrAdd<IRemoteConfigService>(w => new LocalRemoteConfigService(w));
        set => Set(value);
    }

    /// <summary>The registered service of type <typeparamref name="T"/>, or none.</summary>
    public T? Get<T>() where T : class => byType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The registered service, or <paramref name="createDefault"/>'s result, registered now.</summary>
    public T GetOrAdd<T>(Func<World, T> createDefault) where T : class
    {
        if (Get<T>() is { } existing) return existing;
        var made = createDefault(world);
        Set(made);
        return made;
    }

    /// <summary>Registers <paramref name="service"/> under <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        byType.TryGetValue(typeof(T), out var old);
        byType[typeof(T)] = service;
        if (old is not null && !byType.ContainsValue(old)) ordered.Remove(old);
        if (!ordered.Contains(service)) ordered.Add(service);
        ticking = ordered.OfType<IEngineSystem>().ToArray();
    }

    void IEngineSystem.BeginFrame()
    {
        foreach (var s in ticking) s.BeginFrame();
    }

    void IEngineSystem.FixedStep(float stepSeconds)
    {
        foreach (var s in ticking) s.FixedStep(stepSeconds);
    }

    void IEngineSystem.EndFrame()
    {
        foreach (var s in ticking) s.EndFrame();
    }

    void IEngineSystem.Draw(DrawList list)
    {
        foreach (var s in ticking) s.Draw(list);
    }

    void IEngineSystem.SceneUnloading(Scene scene)
    {
        foreach (var s in ticking) s.SceneUnloading(scene);
    }
}
