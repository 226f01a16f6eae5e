using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The open world's health pickups: red crosses on the sidewalks, spread well apart round the start, each healing the
/// hero (or refilling the form he is in) once. The cross is the same one the arena's fallen drop.
/// </summary>
public static class HealthPickupsBuilder
{
    public const int PlacedCount = 6;

    /// <summary>Kept out of the start's first streets, and this far from each other.</summary>
    public const float FirstDistance = 40f;
    public const float Spacing = 90f;

    private static readonly Color Red = new(0.9f, 0.15f, 0.15f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f);

    public static IReadOnlyList<GameObject> Create(CityLayout layout, Vector3 start)
    {
        var root = new GameObject("HealthPickups");
        // Every cross glows and fades together, so one is seen from down the street.
        var glow = root.AddComponent<UpdateShaderRimPower>();
        glow.glowSpeed = 1.5f;
        glow.glowShaderMaterial = new Material("Health Pickup Glow");
        var placed = new List<GameObject>();
        foreach (var at in MoneyPickupsBuilder.SpreadSidewalkPoints(layout, start, PlacedCount, FirstDistance, Spacing))
        {
            var go = Cross("Health Pickup", template: false, glow.glowShaderMaterial);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.Position = at;
            placed.Add(go);
        }
        return placed;
    }

    /// <summary>A spinning red cross on a white disc over a trigger the hero walks into; it heals through its
    /// <see cref="HealthRefiller"/>.</summary>
    public static GameObject Cross(string name, bool template, Material? glow = null)
    {
        var go = template ? GameObject.CreateTemplate(name) : new GameObject(name);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 2f, 1.4f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var model = new GameObject(name + " Model", go.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var disc = ShapeRenderer.Add(model, PrimitiveShape.Cylinder, White, new Vector3(0.95f, 0.06f, 0.95f), new Vector3(0f, 0f, -0.06f));
        disc.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShapeRenderer.Add(model, PrimitiveShape.Cube, Red, new Vector3(0.7f, 0.22f, 0.22f));
        ShapeRenderer.Add(model, PrimitiveShape.Cube, Red, new Vector3(0.22f, 0.7f, 0.22f));
        if (glow is not null)
            foreach (var shape in model.GetComponents<ShapeRenderer>()) shape.Material = glow;
        go.AddComponent<PickupSpin>().model = model.Transform;
        // Taking one says so above it; first, since the refiller uses the cross up.
        go.AddComponent<CreateTextPopupOnTrigger>();
        go.AddComponent<HealthRefiller>();
        return go;
    }
}
