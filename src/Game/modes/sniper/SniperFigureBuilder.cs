/*
 * Turns one level record into a scene object. Figure places the object, has Body give it
 * everything a hit needs, then adds the path objects and, for enemies, the screen-edge marker.
 * Body can also run alone on a template: it sets up health, animator and rig, colours the rig
 * through Dress, takes the hit volumes from Shape, and hands cars and helicopters on to
 * SniperWreckBuilder. The look is drawn by SniperFigureRig in the same local space as the
 * colliders, so sizes in Shape and in the rig have to change together. Prop is a separate route
 * for scenery and adds no health.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Builds one sniper-scene figure or prop from its record: the drawing, its health and type, a body collider tagged
/// "Enemy" with a head tagged "Head" for the rifle, the death animator, and the path it walks when it has one. Enemies
/// carry an edge-of-screen marker.
/// </summary>
public static class SniperFigureBuilder
{
    public const string EnemyTag = "Enemy";
    /// <summary>
    /// Worn by a child object with its own collider, so a hit on the head can be told from one on
    /// the body, which carries EnemyTag.
    /// </summary>
    public const string HeadTag = "Head";
    public const string BarrelTag = "Barrel";

    public static GameObject Figure(SniperFigureRecord r, Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = V(r.position);
        go.Transform.Rotation = Yaw(r.yaw);
        var type = Body(go, r);
        ContactShadow.Add(go, 0.4f, 0.35f);

        // A path of fewer than two points is ignored: the figure then gets no spline or follower
        // and stays at its position.
        if (r.path is { Length: >= 2 } path)
        {
            var pathObject = new GameObject(name + " Path", parent);
            // Path points are world points, whatever the level root's place.
            pathObject.Transform.Position = Vector3.Zero;
            var spline = pathObject.AddComponent<SplinePath>();
            // The loop flag goes to both the spline and the follower below, so the curve's shape
            // and the walk along it agree about closing.
            spline.SetPoints(path.Select(V), r.loop);
            var follower = go.AddComponent<SplineFollower>();
            follower.Path = spline;
            follower.Speed = r.speed;
            follower.Loop = r.loop;
            follower.PlayOnStart = r.playOnStart;
            go.AddComponent<SplineWalkAnimator>();
        }
        // Decided by type and not by kind, so a "soldier" record typed as a civilian gets no
        // marker. The marker is added here and not in Body, so a template dressed by Body alone
        // has none.
        if (type == CivilianType.ENEMEY) go.AddComponent<OffscreenIndicatorEnemies>();
        return go;
    }

    /// <summary>The figure's health, look, death animator and colliders on <paramref name="go"/> (a scene object or a template).</summary>
    public static CivilianType Body(GameObject go, SniperFigureRecord r)
    {
        // The text must match an enum name exactly, case included; an unknown name throws here,
        // before any component has been added.
        var type = Enum.Parse<CivilianType>(r.type);
        var health = go.AddComponent<EnemyHealthManager>();
        health.civilianType = type;
        health.health = r.health;
        health.isDummyZombie = r.isDummyZombie;
        health.destroyOnKill = r.destroyOnKill;

        var animator = go.AddComponent<Animator>();
        animator.Controller = SniperFigureAnimator.Controller;
        var rig = go.AddComponent<SniperFigureRig>();
        rig.kind = r.kind;
        rig.animator = animator;
        // Has to come before the wreck builder call below, which reads rig.clothes for the car's
        // paint.
        Dress(rig, r, type);

        var (body, headAt, headRadius) = Shape(r.kind);
        // Hostages and civilians get this tag too. What a figure's death means is carried by
        // civilianType, not by the tag.
        go.Tag = EnemyTag;
        var box = go.AddComponent<BoxCollider>();
        box.Size = body;
        // People and cars have their origin at the ground, so the box is raised by half its
        // height: 1.55 tall gives a centre at 0.775. For the helicopter the two terms cancel to 0,
        // because it is drawn around its origin.
        box.Center = new Vector3(0f, body.Y * 0.5f - (r.kind == "helicopter" ? body.Y * 0.5f : 0f), 0f);
        var head = new GameObject("Head", go.Transform) { Tag = HeadTag };
        head.Transform.LocalPosition = headAt;
        head.AddComponent<SphereCollider>().Radius = headRadius;
        if (r.kind == "car") SniperWreckBuilder.Car(go, health, rig.clothes);
        else if (r.kind == "helicopter") SniperWreckBuilder.Helicopter(go, health);
        if (type == CivilianType.ENEMEY) Bar(go, health, r.kind);
        return type;
    }

    // The enemy's bar floats over it, turned to the camera, and drains from the left as it takes hits.
    private static void Bar(GameObject go, EnemyHealthManager health, string kind)
    {
        var bar = new GameObject("Health Bar", go.Transform);
        var image = bar.AddComponent<Zarnik.Engine.UI.Image>();
        image.Type = Zarnik.Engine.UI.ImageType.Filled;
        image.RaycastTarget = false;
        var view = bar.AddComponent<EnemyHealthBar>();
        view.image = image;
        (view.height, view.width) = kind switch
        {
            "helicopter" => (2.1f, 2.4f),
            "car" => (2.3f, 1.6f),
            _ => (2.15f, 0.8f),
        };
        // The gauge sits on the figure and links its health to the image, while the view on the
        // bar object holds the height and width set above.
        var gauge = go.AddComponent<HealthBarGamePlay>();
        gauge.healthBar = image;
        gauge.healthManager = health;
    }

    /// <summary>
    /// Only "barrel" is tested; every other kind builds the plane.
    /// </summary>
    public static GameObject Prop(SniperPropRecord r, Transform parent)
    {
        var go = new GameObject(r.kind == "barrel" ? "Barrel" : "Plane", parent);
        go.Transform.Position = V(r.position);
        go.Transform.Rotation = Yaw(r.yaw);
        if (r.kind == "barrel")
        {
            go.Tag = BarrelTag;
            ShapeRenderer.Add(go, PrimitiveShape.Cylinder, new Color(0.78f, 0.16f, 0.1f), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0f, 0.45f, 0f));
            // The band is 0.62 across against the drum's 0.6, so it stands 0.01 proud and its
            // surface does not coincide with the drum's.
            ShapeRenderer.Add(go, PrimitiveShape.Cylinder, new Color(0.95f, 0.8f, 0.2f), new Vector3(0.62f, 0.08f, 0.62f), new Vector3(0f, 0.6f, 0f));
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.6f, 0.9f, 0.6f);
            box.Center = new Vector3(0f, 0.45f, 0f);
            return go;
        }
        var white = new Color(0.92f, 0.93f, 0.95f);
        // The capsule's long axis is Y, so a quarter turn about X lays its 26 units along Z as the
        // fuselage.
        ShapeRenderer.Add(go, PrimitiveShape.Capsule, white, new Vector3(3.2f, 26f, 3.2f), new Vector3(0f, 2.6f, 0f)).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, white, new Vector3(28f, 0.4f, 4f), new Vector3(0f, 2.2f, 1f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, white, new Vector3(9f, 0.3f, 2.2f), new Vector3(0f, 3f, -11f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.2f, 0.35f, 0.7f), new Vector3(0.3f, 4f, 2.6f), new Vector3(0f, 5f, -11.5f));
        var plane = go.AddComponent<BoxCollider>();
        // Matches the fuselage: 3.2 wide and high, 26 long, at the same centre height of 2.6.
        plane.Size = new Vector3(3.2f, 3.2f, 26f);
        plane.Center = new Vector3(0f, 2.6f, 0f);
        return go;
    }

    /// <summary>
    /// Sizes are in the figure's local space. A default person's head spans 1.52 to 1.84,
    /// overlapping the body box, which ends at 1.55, so no gap is left at the neck.
    /// </summary>
    private static (Vector3 Body, Vector3 HeadAt, float HeadRadius) Shape(string kind) => kind switch
    {
        "helicopter" => (new Vector3(2.6f, 2.4f, 5f), new Vector3(0f, 0.2f, 2.2f), 0.8f),
        "car" => (new Vector3(1.9f, 1.5f, 4.3f), new Vector3(0f, 1.42f, 0.2f), 0.2f),
        "armoured" => (new Vector3(0.7f, 1.55f, 0.45f), new Vector3(0f, 1.7f, 0f), 0.17f),
        _ => (new Vector3(0.6f, 1.55f, 0.4f), new Vector3(0f, 1.68f, 0f), 0.16f),
    };

    private static void Dress(SniperFigureRig rig, SniperFigureRecord r, CivilianType type)
    {
        (rig.clothes, rig.trousers, rig.accent) = r.kind switch
        {
            "armoured" => (new Color(0.34f, 0.37f, 0.36f), new Color(0.2f, 0.22f, 0.2f), new Color(0.22f, 0.25f, 0.24f)),
            "soldier" => (new Color(0.33f, 0.38f, 0.24f), new Color(0.26f, 0.3f, 0.2f), new Color(0.28f, 0.33f, 0.2f)),
            "civilian" => (new Color(0.85f, 0.75f, 0.3f), new Color(0.25f, 0.3f, 0.45f), new Color(0.9f, 0.9f, 0.9f)),
            "hostage" => (new Color(0.95f, 0.55f, 0.15f), new Color(0.95f, 0.55f, 0.15f), new Color(0.95f, 0.55f, 0.15f)),
            "courier" => (new Color(0.18f, 0.32f, 0.6f), new Color(0.15f, 0.15f, 0.18f), new Color(0.55f, 0.36f, 0.18f)),
            "walker" or "zombie" => (new Color(0.36f, 0.3f, 0.26f), new Color(0.22f, 0.22f, 0.26f), new Color(0.36f, 0.3f, 0.26f)),
            "helicopter" => (new Color(0.2f, 0.24f, 0.2f), new Color(0.1f, 0.1f, 0.1f), new Color(0.7f, 0.15f, 0.1f)),
            "car" => (new Color(0.12f, 0.12f, 0.14f), new Color(0.1f, 0.1f, 0.1f), new Color(0.1f, 0.1f, 0.1f)),
            _ => (new Color(0.17f, 0.17f, 0.19f), new Color(0.13f, 0.13f, 0.15f), new Color(0.75f, 0.12f, 0.1f)),
        };
        // A colour that does not parse leaves the kind's clothes in place. Trousers and accent
        // always come from the kind.
        if (r.color is { } c && Color.TryParse(c, out var own)) rig.clothes = own;
        // Tests for a missing colour, not a failed parse: a LOCAL figure with an unreadable colour
        // keeps its kind's clothes instead of turning blue.
        if (type == CivilianType.LOCAL && r.color is null) rig.clothes = new Color(0.3f, 0.62f, 0.85f);
    }

    /// <summary>
    /// Needs at least three numbers, else it throws; further ones are ignored.
    /// </summary>
    public static Vector3 V(float[] p) => new(p[0], p[1], p[2]);

    /// <summary>
    /// Figures face +Z at yaw 0, and a yaw of 90 turns them to face +X.
    /// </summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Mathf.Deg2Rad);
}
