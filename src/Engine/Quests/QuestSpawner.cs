using System.Numerics;

namespace Zarnik.Engine.Quests;

/// <summary>Places a quest's objects and takes them all away again; a spawned root keeps its template's name.</summary>
public sealed class QuestSpawner : Component
{
    private readonly List<GameObject> spawned = new();

    public IReadOnlyList<GameObject> Spawned => spawned;

    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Copied switched off and named before it wakes, so its components see the template's name from their first
        // enable (quest objects build stored keys from it).
        var wasActive = template.ActiveSelf;
        if (wasActive) template.SetActive(false);
        GameObject go;
        try
        {
            go = Instantiate(template, position, rotation);
        }
        finally
        {
            if (wasActive) template.SetActive(true);
        }
        go.Name = template.Name;
        spawned.Add(go);
        if (wasActive) go.SetActive(true);
        return go;
    }

    /// <summary>Destroys everything this spawner placed; answers how many objects went.</summary>
    public int DespawnAll()
    {
        var n = 0;
        foreach (var go in spawned)
        {
            if (!go) continue;
            Destroy(go);
            n++;
        }
        spawned.Clear();
        World.Current?.Trace.Write(QuestKit.TraceTopic, $"despawn {GameObject.Name} {n}");
        return n;
    }
}
