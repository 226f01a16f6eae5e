using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The open world's money: placed bundles along the sidewalks, the nearest ones close to the hero's start so a new
/// player finds them, and the template the spawner drops where an enemy falls.
/// </summary>
public static class MoneyPickupsBuilder
{
    public const int PlacedCount = 16;

    /// <summary>Sidewalk points at least this far apart get a bundle, nearest the start first.</summary>
    public const float Spacing = 18f;

    private static readonly Color Gold = new(1f, 0.78f, 0.16f);
    private static readonly Color Rim = new(0.86f, 0.55f, 0.08f);

    public static IReadOnlyList<GameObject> Create(CityLayout layout, Vector3 start)
    {
        var root = new GameObject("MoneyPickups");
        var placed = new List<GameObject>();
        // Not under the hero's feet, and spread out along the streets.
        foreach (var at in SpreadSidewalkPoints(layout, start, PlacedCount, 8f, Spacing))
        {
            var go = Pickup("Money Pickup", at, root.Transform);
            go.AddComponent<ZK_PickupItem>().m_pickupType = PickupType.MONEY;
            placed.Add(go);
        }

        var spawner = new GameObject("PickupsSpawner").AddComponent<PickupsSpawnerScript>();
        var template = Pickup("Dropped Money", Vector3.Zero, null, template: true);
        template.AddComponent<PickupScript>().pickupType = PickupType.MONEY;
        spawner.moneyPickup = template;
        return placed;
    }

    /// <summary>Up to <paramref name="count"/> sidewalk points nearest <paramref name="start"/>, none nearer to it than
    /// <paramref name="nearest"/> and none within <paramref name="spacing"/> of another.</summary>
    public static List<Vector3> SpreadSidewalkPoints(CityLayout layout, Vector3 start, int count, float nearest, float spacing)
    {
        var chosen = new List<Vector3>();
        foreach (var p in layout.SidewalkSpawnPoints.OrderBy(p => Vector3.DistanceSquared(p.Position, start)))
        {
            if (chosen.Count == count) break;
            if (Vector3.Distance(p.Position, start) < nearest || chosen.Any(c => Vector3.Distance(c, p.Position) < spacing)) continue;
            chosen.Add(p.Position);
        }
        return chosen;
    }

    private static GameObject Pickup(string name, Vector3 ground, Transform? parent, bool template = false)
    {
        var go = template ? GameObject.CreateTemplate(name) : GameObject.Create(name, ground);
        if (parent is not null) go.Transform.SetParent(parent, true);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 2f, 1.4f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var model = template ? GameObject.CreateTemplate(name + " Model") : new GameObject(name + " Model");
        model.Transform.SetParent(go.Transform, false);
        model.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        // A coin standing on its edge: a flat cylinder turned up, with a thinner, darker rim behind the face.
        var face = ShapeRenderer.Add(model, PrimitiveShape.Cylinder, Gold, new Vector3(1.1f, 0.14f, 1.1f));
        face.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var rim = ShapeRenderer.Add(model, PrimitiveShape.Cylinder, Rim, new Vector3(1.22f, 0.08f, 1.22f));
        rim.LocalRotation = face.LocalRotation;
        var spin = go.AddComponent<PickupSpin>();
        spin.model = model.Transform;
        return go;
    }
}
