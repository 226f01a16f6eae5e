namespace Zarnik.Engine;

/// <summary>
/// Named resources: data assets and templates resolved by path ("ObjectPooler", "Quests/OW/Quest1").
/// Each path has a factory, run once on first load; the result is cached for the run.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    public void Register(string path, Func<object> factory)
    {
        factories[Normalize(path)] = factory;
        cache.Remove(Normalize(path));
    }

    public bool Contains(string path) => factories.ContainsKey(Normalize(path));

    /// <summary>The resource at <paramref name="path"/> when it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string path) where T : class
    {
        path = Normalize(path);
        if (!cache.TryGetValue(path, out var value))
        {
            if (!factories.TryGetValue(path, out var factory)) return null;
            value = factory();
            cache[path] = value;
        }
        return value as T;
    }

    /// <summary>Every resource under a folder path whose type is <typeparamref name="T"/>, in path order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        if (prefix.Length > 0 && !prefix.EndsWith('/')) prefix += "/";
        return factories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal)
            .Select(Load<T>).Where(v => v is not null).Cast<T>().ToArray();
    }

    public IEnumerable<string> Paths => factories.Keys;

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
