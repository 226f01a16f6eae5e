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
        var go = Instantiate(template, position, rotation);
        go.Name = template.Name;
        spawned.Add(go);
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
