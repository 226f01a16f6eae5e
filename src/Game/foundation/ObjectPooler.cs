using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The table of small effect pools addressed by id. Each pool copies its template up to its budget, then hands its
/// copies out again in turn (an earlier user of a reused copy is cut short). Loaded once as the resource "ObjectPooler".
/// </summary>
public sealed class ObjectPooler
{
    public Pool[] pools = Array.Empty<Pool>();
    public Dictionary<string, Pool> poolDict = new();
    public GameObject? parentObject;

    /// <summary>Forgets the copies of the pools indexed so far, indexes the pools by id and makes a new "pool parent".</summary>
    public void Init()
    {
        foreach (var p in poolDict.Values) p.Clear();
        poolDict.Clear();
        foreach (var p in pools)
        {
            if (!poolDict.TryAdd(p.poolId, p)) Debug.LogError($"ObjectPooler: two pools share the id '{p.poolId}'.");
        }
        parentObject = new GameObject("pool parent");
    }

    /// <summary>The pool's next object, deactivated and under the holder; none for an unknown id.</summary>
    public GameObject? GetObject(string id)
    {
        if (!poolDict.TryGetValue(id, out var pool)) return null;
        var obj = pool.GetObject();
        if (obj is null) return null;
        obj.SetActive(false);
        if (parentObject) obj.Transform.SetParent(parentObject!.Transform);
        return obj;
    }

    /// <summary>Parents the object to the holder and deactivates it; it need not come from a pool.</summary>
    public void ReturnToPool(GameObject? obj)
    {
        if (!obj) return;
        if (parentObject) obj!.Transform.SetParent(parentObject!.Transform);
        obj!.SetActive(false);
    }
}
