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

    private static readonly Color Wood = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Grip = new(0.08f, 0.08f, 0.1f);

    /// <summary>
    /// The model of one shop weapon, by its id: each item has a shape of its own kind (a bat, a hammer, a revolver, a
    /// drum-fed shotgun...), with the item's colour on it. Unknown ids get their category's plain model.
    /// </summary>
    public static Action<GameObject> ForShopItem(string id, Color accent) => id switch
    {
        "M0" => go => Bat(go, accent),
        "M1" => go => Hammer(go, accent),
        "M2" => go => PlasmaBlade(go, accent),
        "P0" => go => Accented(go, Pistol, accent, new Vector3(0f, 0.065f, 0.07f)),
        "P1" => go => HandCannon(go, accent),
        "P2" => go => IonPistol(go, accent),
        "S0" => go => StreetSmg(go, accent),
        "S1" => go => ViperSmg(go, accent),
        "G0" => go => PumpShotgun(go, accent),
        "G1" => go => AutoShotgun(go, accent),
        "R0" => go => Accented(go, Rifle, accent, new Vector3(0f, 0.09f, 0.1f)),
        "R1" => go => BattleRifle(go, accent),
        "R2" => go => PulseRifle(go, accent),
        _ => id.Length > 0 ? id[0] switch
        {
            'M' => Sword,
            'P' => Pistol,
            'G' => Shotgun,
            _ => Rifle,
        } : Rifle,
    };

    private static void Accented(GameObject go, Action<GameObject> model, Color accent, Vector3 at)
    {
        model(go);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.06f, 0.02f, 0.16f), at);
    }

    private static ShapeRenderer Along(GameObject go, PrimitiveShape shape, Color color, float diameter, float length, Vector3 centre)
    {
        var part = ShapeRenderer.Add(go, shape, color, new Vector3(diameter, length, diameter), centre);
        part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return part;
    }

    // A baseball bat: taped grip, knob, a barrel that thickens to a round end.
    private static void Bat(GameObject go, Color accent)
    {
        Along(go, PrimitiveShape.Cylinder, Grip, 0.05f, 0.26f, new Vector3(0f, 0f, 0.02f));
        Along(go, PrimitiveShape.Cylinder, Grip, 0.08f, 0.03f, new Vector3(0f, 0f, -0.12f));
        Along(go, PrimitiveShape.Cone, Steel, 0.1f, 0.4f, new Vector3(0f, 0f, 0.35f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        Along(go, PrimitiveShape.Cylinder, Steel, 0.1f, 0.3f, new Vector3(0f, 0f, 0.66f));
        ShapeRenderer.Add(go, PrimitiveShape.Sphere, Steel, new Vector3(0.1f, 0.1f, 0.06f), new Vector3(0f, 0f, 0.81f));
        Along(go, PrimitiveShape.Cylinder, accent, 0.104f, 0.04f, new Vector3(0f, 0f, 0.58f));
    }

    // A long-shafted war hammer: a heavy block across the top with a spike behind it.
    private static void Hammer(GameObject go, Color accent)
    {
        Along(go, PrimitiveShape.Cylinder, Wood, 0.05f, 0.85f, new Vector3(0f, 0f, 0.3f));
        Along(go, PrimitiveShape.Cylinder, Grip, 0.06f, 0.2f, new Vector3(0f, 0f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.14f, 0.3f, 0.16f), new Vector3(0f, 0.04f, 0.72f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.15f, 0.05f, 0.17f), new Vector3(0f, 0.12f, 0.72f));
        ShapeRenderer.Add(go, PrimitiveShape.Cone, Steel, new Vector3(0.07f, 0.14f, 0.07f), new Vector3(0f, -0.17f, 0.72f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
    }

    // An energy blade: a hilt with an emitter ring and a glowing edge in the item's colour around a white core.
    private static void PlasmaBlade(GameObject go, Color accent)
    {
        Along(go, PrimitiveShape.Cylinder, Gunmetal, 0.055f, 0.22f, new Vector3(0f, 0f, 0f));
        Along(go, PrimitiveShape.Cylinder, Steel, 0.08f, 0.05f, new Vector3(0f, 0f, 0.13f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.06f, 0.03f, 0.9f), new Vector3(0f, 0f, 0.6f)).Unlit = true;
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Color.White, new Vector3(0.025f, 0.035f, 0.86f), new Vector3(0f, 0f, 0.6f)).Unlit = true;
    }

    // A revolver: a tall frame, the cylinder drum ahead of the grip and a long round barrel.
    private static void HandCannon(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Wood, new Vector3(0.05f, 0.13f, 0.06f), new Vector3(0f, -0.06f, -0.03f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Steel, new Vector3(0.05f, 0.08f, 0.12f), new Vector3(0f, 0.03f, 0.02f));
        Along(go, PrimitiveShape.Cylinder, Gunmetal, 0.09f, 0.08f, new Vector3(0f, 0.03f, 0.09f));
        Along(go, PrimitiveShape.Cylinder, Steel, 0.04f, 0.3f, new Vector3(0f, 0.05f, 0.27f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.02f, 0.03f, 0.04f), new Vector3(0f, 0.085f, 0.39f));
    }

    // An ion pistol: a rounded body with glowing coils round the barrel and a bright emitter.
    private static void IonPistol(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.12f, 0.06f), new Vector3(0f, -0.05f, -0.02f));
        ShapeRenderer.Add(go, PrimitiveShape.Capsule, Steel, new Vector3(0.07f, 0.12f, 0.07f), new Vector3(0f, 0.03f, 0.06f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        for (var i = 0; i < 3; i++) Along(go, PrimitiveShape.Cylinder, accent, 0.06f, 0.015f, new Vector3(0f, 0.03f, 0.13f + i * 0.04f)).Unlit = true;
        ShapeRenderer.Add(go, PrimitiveShape.Sphere, Color.White, new Vector3(0.035f, 0.035f, 0.035f), new Vector3(0f, 0.03f, 0.26f)).Unlit = true;
    }

    // A compact street SMG: short boxy body, a straight magazine down, a stub barrel and a wire stock.
    private static void StreetSmg(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.06f, 0.09f, 0.26f), new Vector3(0f, 0.03f, 0.08f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Grip, new Vector3(0.045f, 0.13f, 0.05f), new Vector3(0f, -0.06f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Grip, new Vector3(0.04f, 0.2f, 0.05f), new Vector3(0f, -0.1f, 0.13f));
        Along(go, PrimitiveShape.Cylinder, Steel, 0.035f, 0.1f, new Vector3(0f, 0.04f, 0.26f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Steel, new Vector3(0.015f, 0.06f, 0.16f), new Vector3(0f, 0.02f, -0.14f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.062f, 0.02f, 0.1f), new Vector3(0f, 0.08f, 0.1f));
    }

    // A sleek SMG: a long suppressor, a long curved-looking magazine in two parts and a top rail.
    private static void ViperSmg(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.055f, 0.08f, 0.3f), new Vector3(0f, 0.03f, 0.08f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Grip, new Vector3(0.045f, 0.13f, 0.05f), new Vector3(0f, -0.06f, -0.01f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Grip, new Vector3(0.04f, 0.14f, 0.05f), new Vector3(0f, -0.08f, 0.15f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Grip, new Vector3(0.04f, 0.1f, 0.05f), new Vector3(0f, -0.17f, 0.18f));
        Along(go, PrimitiveShape.Cylinder, Gunmetal, 0.05f, 0.26f, new Vector3(0f, 0.035f, 0.36f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.03f, 0.02f, 0.24f), new Vector3(0f, 0.08f, 0.07f));
    }

    // A pump shotgun: wooden stock, receiver, a long barrel over the tube magazine with the pump grip on it.
    private static void PumpShotgun(GameObject go, Color accent)
    {
        Shotgun(go);
        Along(go, PrimitiveShape.Cylinder, Gunmetal, 0.04f, 0.42f, new Vector3(0f, -0.01f, 0.38f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Wood, new Vector3(0.07f, 0.06f, 0.16f), new Vector3(0f, -0.015f, 0.34f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.072f, 0.02f, 0.1f), new Vector3(0f, 0.075f, 0.1f));
    }

    // An automatic combat shotgun: a boxy black body, a round drum under it and a short ribbed barrel.
    private static void AutoShotgun(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.08f, 0.12f, 0.42f), new Vector3(0f, 0.03f, 0.02f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Grip, new Vector3(0.05f, 0.14f, 0.06f), new Vector3(0f, -0.07f, -0.06f));
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, accent, new Vector3(0.2f, 0.07f, 0.2f), new Vector3(0f, -0.1f, 0.12f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Barrel(go, 0.04f, 0.22f, new Vector3(0f, 0.05f, 0.33f), Steel);
        for (var i = 0; i < 3; i++) ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.1f, 0.1f, 0.015f), new Vector3(0f, 0.05f, 0.27f + i * 0.05f));
    }

    // A battle rifle: wooden furniture, a long barrel and a telescopic sight on top.
    private static void BattleRifle(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Wood, new Vector3(0.07f, 0.1f, 0.6f), new Vector3(0f, 0.02f, 0.08f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Wood, new Vector3(0.06f, 0.12f, 0.24f), new Vector3(0f, -0.02f, -0.3f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.12f, 0.06f), new Vector3(0f, -0.07f, 0.12f));
        Barrel(go, 0.02f, 0.4f, new Vector3(0f, 0.04f, 0.55f), Steel);
        Along(go, PrimitiveShape.Cylinder, Gunmetal, 0.05f, 0.26f, new Vector3(0f, 0.12f, 0.08f));
        Along(go, PrimitiveShape.Cylinder, accent, 0.055f, 0.03f, new Vector3(0f, 0.12f, 0.2f));
    }

    // A pulse rifle: a bulky sci-fi body with a glowing strip along it and two short barrels.
    private static void PulseRifle(GameObject go, Color accent)
    {
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Steel, new Vector3(0.1f, 0.14f, 0.56f), new Vector3(0f, 0.03f, 0.1f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.05f, 0.14f, 0.06f), new Vector3(0f, -0.07f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, accent, new Vector3(0.104f, 0.025f, 0.44f), new Vector3(0f, 0.05f, 0.12f)).Unlit = true;
        foreach (var x in new[] { -0.025f, 0.025f }) Barrel(go, 0.018f, 0.2f, new Vector3(x, 0.03f, 0.46f), Gunmetal);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, Gunmetal, new Vector3(0.07f, 0.1f, 0.2f), new Vector3(0f, 0.01f, -0.26f));
    }

    private static void Barrel(GameObject go, float radius, float length, Vector3 centre, Color color) =>
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, color, new Vector3(radius * 2f, length, radius * 2f), centre).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
