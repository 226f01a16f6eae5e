using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The hero's weapons drawn from primitives: each model points along +Z from the grip, its muzzle at the front.</summary>
public static class WeaponModels
{
    private static readonly Color Gunmetal = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Steel = new(0.55f, 0.58f, 0.63f);
    private static readonly Color Olive = new(0.33f, 0.38f, 0.27f);
    private static readonly Color Blade = new(0.82f, 0.88f, 0.95f);

    public static void Pistol(GameObject go)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.12f, 0.06f), new Vector3(0f, -0.05f, -0.02f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Steel, new Vector3(0.055f, 0.06f, 0.24f), new Vector3(0f, 0.03f, 0.07f));
    }

    public static void Rifle(GameObject go)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.07f, 0.1f, 0.5f), new Vector3(0f, 0.03f, 0.1f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.14f, 0.06f), new Vector3(0f, -0.06f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Olive, new Vector3(0.05f, 0.16f, 0.07f), new Vector3(0f, -0.05f, 0.16f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.06f, 0.09f, 0.22f), new Vector3(0f, 0f, -0.22f));
        Barrel(go, 0.025f, 0.3f, new Vector3(0f, 0.04f, 0.5f), Steel);
    }

    public static void Shotgun(GameObject go)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.45f, 0.3f, 0.18f), new Vector3(0.07f, 0.1f, 0.3f), new Vector3(0f, 0f, -0.12f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.07f, 0.09f, 0.2f), new Vector3(0f, 0.02f, 0.1f));
        Barrel(go, 0.04f, 0.5f, new Vector3(0f, 0.04f, 0.42f), Steel);
    }

    public static void Launcher(GameObject go)
    {
        Barrel(go, 0.11f, 0.95f, new Vector3(0f, 0.08f, 0.2f), Olive);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.14f, 0.06f), new Vector3(0f, -0.05f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.12f, 0.1f, 0.12f), new Vector3(0f, 0.16f, 0.05f));
    }

    public static void Sword(GameObject go)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.05f, 0.2f), new Vector3(0f, 0f, -0.02f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.24f, 0.05f, 0.04f), new Vector3(0f, 0f, 0.09f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Blade, new Vector3(0.07f, 0.015f, 0.95f), new Vector3(0f, 0f, 0.58f));
    }

    private static void Barrel(GameObject go, float radius, float length, Vector3 centre, Color color) =>
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, color, new Vector3(radius * 2f, length, radius * 2f), centre).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
