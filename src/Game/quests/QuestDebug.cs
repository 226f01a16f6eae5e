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

    /// <summary>Hits the first <paramref name="most"/> live "Enemy" objects the quest spawners placed.</summary>
    public static int HitSomeEnemies(int most) => HitSpawned(go => go.CompareTag("Enemy"), most);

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

    private static int HitSpawned(Func<GameObject, bool> pick, int most = int.MaxValue)
    {
        var world = World.Require();
        var hit = 0;
        var spawners = world.AllObjects().SelectMany(g => g.Components).OfType<QuestSpawner>().ToList();
        foreach (var root in spawners.SelectMany(s => s.Spawned).Where(r => r).ToList())
        {
            // One receiver an object: an enemy's blade-cut receiver sits beside his own.
            foreach (var target in root.GetComponentsInChildren<Component>().OfType<IHitable>().DistinctBy(h => ((Component)h).GameObject).ToList())
            {
                if (hit >= most || target is not Component c || !c || !pick(c.GameObject)) continue;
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
        return Put(hero, quest.Transform.TransformPoint(new System.Numerics.Vector3(x, y, z)), x + " " + y + " " + z);
    }

    /// <summary>Puts the hero a couple of steps from the running quest's companion, facing her; false without one.</summary>
    public static bool ToCompanion()
    {
        if (QuestManagerScript.instance?.activeCustomQuest is not { } quest || !quest
            || quest.GameObject.GetComponentInChildren<CompanionAITask>(true) is not { companion: { } her } task
            || PlayerManager.instance?.GetActivePlayerTransform() is not { } hero) return false;
        // On the far side of her from her door, facing her and the car behind her.
        var away = (her.Transform.Position - (task.targetTransform?.Position ?? her.Transform.Position + System.Numerics.Vector3.UnitX)) with { Y = 0f };
        away = away.LengthSquared() > 1e-4f ? System.Numerics.Vector3.Normalize(away) : System.Numerics.Vector3.UnitX;
        hero.Rotation = Rotations.LookRotation(-away);
        return Put(hero, her.Transform.Position + away * 2.5f + new System.Numerics.Vector3(0f, 0.1f, 0f), "the companion");
    }

    /// <summary>Puts the hero on foot at the running quest's car, by its driver's door; false without one.</summary>
    public static bool ToQuestCar()
    {
        if (QuestManagerScript.instance?.activeCustomQuest is not { questVehicle: { } car } || !car
            || car.GetComponentInChildren<QuestDriveableVehicleTrigger>(true)?.getInCarTransform is not { } door
            || PlayerManager.instance?.GetActivePlayerTransform() is not { } hero) return false;
        // A step out from the door, facing the car, so the view behind him shows it.
        var toCar = (car.Transform.Position - door.Position) with { Y = 0f };
        toCar = toCar.LengthSquared() > 1e-4f ? System.Numerics.Vector3.Normalize(toCar) : System.Numerics.Vector3.UnitZ;
        hero.Rotation = Rotations.LookRotation(toCar);
        return Put(hero, door.Position - toCar * 0.6f + new System.Numerics.Vector3(0f, 0.1f, 0f), "the quest car");
    }

    /// <summary>Puts the active player (the car when seated) at the running quest's object of that name ("WP 0", the
    /// quest's location); false when there is none.</summary>
    public static bool ToObject(string name)
    {
        if (QuestManagerScript.instance?.activeCustomQuest is not { } quest || !quest
            || Named(quest.Transform, name) is not { } mark
            || PlayerManager.instance?.GetActivePlayerTransform() is not { } hero) return false;
        return Put(hero, mark.Position + new System.Numerics.Vector3(0f, 0.3f, 0f), name);
    }

    /// <summary>Puts the hero 5 m from the city's quest giver, outside his ring, facing him; false without one.</summary>
    public static bool ToGiver()
    {
        if (GameObject.Find(Zarnik.Game.QuestGiversBuilder.GiverName) is not { } giver
            || PlayerManager.instance?.GetActivePlayerTransform() is not { } hero) return false;
        var at = giver.Transform.Position + new System.Numerics.Vector3(5f, 0.3f, 0f);
        hero.Rotation = Rotations.LookRotation(-System.Numerics.Vector3.UnitX);
        return Put(hero, at, "the giver");
    }

    private static bool Put(Transform hero, System.Numerics.Vector3 at, string where)
    {
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Position = at;
        hero.Position = at;
        World.Require().Trace.Write(TraceTopics.Quest, "debug hero at " + where);
        return true;
    }

    private static Transform? Named(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Named(child, name) is { } found) return found;
        }
        return null;
    }
}
