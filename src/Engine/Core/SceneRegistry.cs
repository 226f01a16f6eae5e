namespace Zarnik.Engine;

/// <summary>One registered scene: a name and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);

/// <summary>
/// Scenes in build order (index 0 first). Extra scenes outside the build order (developer tools)
/// are reachable by name only.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> ordered = new();
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);

    public IReadOnlyList<SceneDefinition> BuildOrder => ordered;

    public IEnumerable<SceneDefinition> All => byName.Values;

    /// <summary>Appends a scene to the build order.</summary>
    public SceneDefinition Register(string name, Action<Scene> build)
    {
        if (byName.ContainsKey(name)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        var def = new SceneDefinition(name, ordered.Count, build);
        ordered.Add(def);
        byName[name] = def;
        return def;
    }

    /// <summary>Registers a scene reachable by name only (build index -1).</summary>
    public SceneDefinition RegisterExtra(string name, Action<Scene> build)
    {
        if (byName.ContainsKey(name)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        var def = new SceneDefinition(name, -1, build);
        byName[name] = def;
        return def;
    }

    /// <summary>Replaces the builder of a registered scene, keeping its place in the build order.</summary>
    public void Replace(string name, Action<Scene> build)
    {
        var old = Get(name) ?? throw new InvalidOperationException($"Unknown scene '{name}'.");
        var def = old with { Build = build };
        byName[name] = def;
        if (old.BuildIndex >= 0) ordered[old.BuildIndex] = def;
    }

    public SceneDefinition? Get(string name) => byName.TryGetValue(name, out var d) ? d : null;

    public SceneDefinition? Get(int buildIndex) => buildIndex >= 0 && buildIndex < ordered.Count ? ordered[buildIndex] : null;

    public void Clear()
    {
        ordered.Clear();
        byName.Clear();
    }
}
