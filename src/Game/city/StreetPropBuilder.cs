using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Loose street props built from primitives: an oil barrel (the side prop), a wooden crate and a litter bin. Each rests
/// kinematic and wakes into physics when the hero or a cone runs into it.
/// </summary>
public static class StreetPropBuilder
{
    public static GameObject[] CreateTemplates() => [Barrel(), Crate(), Bin()];

    private static GameObject Barrel()
    {
        var root = Root("Barrel", 40f, new Vector3(0.6f, 0.9f, 0.6f));
        ShapeRenderer.Add(root, PrimitiveShape.Cylinder, new Color(0.16f, 0.38f, 0.62f), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0f, 0.45f, 0f));
        ShapeRenderer.Add(root, PrimitiveShape.Cylinder, new Color(0.12f, 0.28f, 0.46f), new Vector3(0.62f, 0.05f, 0.62f), new Vector3(0f, 0.3f, 0f));
        ShapeRenderer.Add(root, PrimitiveShape.Cylinder, new Color(0.12f, 0.28f, 0.46f), new Vector3(0.62f, 0.05f, 0.62f), new Vector3(0f, 0.6f, 0f));
        return root;
    }

    private static GameObject Crate()
    {
        var root = Root("Crate", 25f, new Vector3(0.8f, 0.8f, 0.8f));
        ShapeRenderer.Add(root, PrimitiveShape.Cube, new Color(0.66f, 0.5f, 0.3f), new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0f, 0.4f, 0f));
        ShapeRenderer.Add(root, PrimitiveShape.Cube, new Color(0.5f, 0.36f, 0.2f), new Vector3(0.82f, 0.1f, 0.82f), new Vector3(0f, 0.4f, 0f));
        return root;
    }

    private static GameObject Bin()
    {
        var root = Root("Litter Bin", 15f, new Vector3(0.5f, 0.95f, 0.5f));
        ShapeRenderer.Add(root, PrimitiveShape.Cylinder, new Color(0.2f, 0.42f, 0.25f), new Vector3(0.5f, 0.9f, 0.5f), new Vector3(0f, 0.45f, 0f));
        ShapeRenderer.Add(root, PrimitiveShape.Cylinder, new Color(0.15f, 0.16f, 0.17f), new Vector3(0.54f, 0.06f, 0.54f), new Vector3(0f, 0.93f, 0f));
        return root;
    }

    private static GameObject Root(string name, float mass, Vector3 size)
    {
        var root = GameObject.CreateTemplate(name);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = true;
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        // A slightly larger trigger notices the touch that wakes the prop.
        var touch = root.AddComponent<BoxCollider>();
        touch.Size = size + new Vector3(0.3f, 0.1f, 0.3f);
        touch.Center = solid.Center;
        touch.IsTrigger = true;
        root.AddComponent<AmbientKinematicBody>();
        // Knocked flying, it sends the people it strikes reeling.
        root.AddComponent<YVK.RigidbodyCollider>();
        return root;
    }
}
