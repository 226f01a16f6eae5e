using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>Developer shortcuts for quests: lethal hits on every spawned quest enemy, or on every spawned van; the
/// hero put down at a point of the running quest.</summary>
public static class QuestDebug
{
    public const float LethalDamage = 1_000_000f;

    /// <summary>Hits every live "Enemy" object the quest spawners placed; answers how many were hit.</summary>
    public static int HitEnemies() => HitSpawned(go => go.CompareTag("Enemy"));

    /// <summary>Hits every van the quest spawners placed.</summary>
    public static int WreckVans() => HitSpawned(go => go.Name.Contains("Van", StringComparison.OrdinalIgnoreCase) && !go.CompareTag("Enemy"));

    /// <summary>Puts the hero as he is (on foot, on the bike, in a car) at the spawned quest object named
    /// <paramref name="anchor"/>; false when no quest placed one.</summary>
    public static bool TravelTo(string anchor)
    {
        var world = World.Require();
        var target = world.AllObjects().SelectMany(g => g.Components).OfType<QuestSpawner>().SelectMany(s => s.Spawned)
            .Where(r => r).Select(r => r.Transform.Find(anchor)).FirstOrDefault(t => t is not null);
        var pm = PlayerManager.instance;
        var hero = pm?.currentPlayer ?? pm?.robot?.Transform;
        world.Trace.Write(TraceTopics.Quest, $"debug travel {anchor} {(target is not null && hero is not null ? "ok" : "none")}");
        if (target is null || hero is null) return false;
        hero.SetPositionAndRotation(target.Position + System.Numerics.Vector3.UnitY * 0.1f, target.Rotation);
        return true;
    }

    private static int HitSpawned(Func<GameObject, bool> pick)
    {
        var world = World.Require();
        var hit = 0;
        var spawners = world.AllObjects().SelectMany(g => g.Components).OfType<QuestSpawner>().ToList();
        foreach (var root in spawners.SelectMany(s => s.Spawned).Where(r => r).ToList())
        {
            foreach (var target in root.GetComponentsInChildren<Component>().OfType<IHitable>().ToList())
            {
                if (target is not Component c || !c || !pick(c.GameObject)) continue;
                target.ApplyDamage(new HitableData { damageAmount = LethalDamage });
                hit++;
            }
        }
        world.Trace.Write(TraceTopics.Quest, $"debug hit {hit}");
        return hit;
    }

    /// <summary>Puts the hero at a point in the running quest's own space (a roof, a street beside it); false when no
    /// quest runs.</summary>
    public static bool ToQuest(float x, float y, float z)
    {
        if (QuestManagerScript.instance?.activeCustomQuest is not { } quest || !quest || PlayerManager.instance?.GetActivePlayerTransform() is not { } hero) return false;
        var at = quest.Transform.TransformPoint(new System.Numerics.Vector3(x, y, z));
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Position = at;
        hero.Position = at;
        World.Require().Trace.Write(TraceTopics.Quest, "debug hero at " + x + " " + y + " " + z);
        return true;
    }
}
