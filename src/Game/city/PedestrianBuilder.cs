/*
 * Builds each pedestrian template in two layers: Create puts the physics, agent and behaviour
 * components on the root, and BuildBody hangs a jointed figure of primitives under its "Body"
 * child. BuildBody gives every position in one frame measured from the feet, and Joint and Part
 * convert it to a local offset through RestPoint, so a parent joint must exist before its
 * children. Parts that vary in colour are collected in PedestrianLook's lists beside the palettes,
 * while the others keep the colour they are built with. DressedBody uses the same figure but
 * paints the lists at once.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The pedestrian templates, built from primitives: six kinds of people (office worker, casual walker, builder,
/// jogger, elderly walker, tourist) in a few body shapes, each a pooled template with its controller, body, collider
/// and a navigation agent left off until a behaviour needs it.
/// </summary>
public static class PedestrianBuilder
{
    public const int CharacterLayer = 9;
    public const string CharacterLayerName = "Character";
    public const string Tag = "NPC";
    public const float Height = 1.75f;
    public const float Radius = 0.28f;

    public enum Kind
    {
        Office,
        Casual,
        Worker,
        Jogger,
        Elder,
        Tourist,
    }

    /// <summary>
    /// Create hands these palettes to PedestrianLook; the clothing palettes are set per kind in
    /// BuildBody.
    /// </summary>
    private static readonly Color[] Skins = [new(0.96f, 0.8f, 0.66f), new(0.86f, 0.66f, 0.5f), new(0.66f, 0.46f, 0.32f), new(0.45f, 0.3f, 0.2f), new(0.98f, 0.86f, 0.76f)];
    private static readonly Color[] Hair = [new(0.12f, 0.09f, 0.07f), new(0.35f, 0.22f, 0.12f), new(0.78f, 0.62f, 0.34f), new(0.5f, 0.2f, 0.1f), new(0.05f, 0.05f, 0.06f)];
    private static readonly Color[] Grey = [new(0.82f, 0.82f, 0.8f), new(0.66f, 0.66f, 0.66f), new(0.92f, 0.92f, 0.9f)];
    private static readonly Color Shoe = new(0.12f, 0.11f, 0.1f);

    /// <summary>
    /// Create assigns the layer by number only, so the name exists once this has run;
    /// CreateTemplates calls it first.
    /// </summary>
    public static void RegisterLayer() => LayerMask.SetLayerName(CharacterLayer, CharacterLayerName);

    /// <summary>Every template, by kind.</summary>
    public static Dictionary<Kind, GameObject> CreateTemplates()
    {
        RegisterLayer();
        var result = new Dictionary<Kind, GameObject>();
        // One set of state links is made before the loop and shared by all the templates, whereas
        // each kind gets a ragdoll of its own.
        var states = PedestrianStateBuilder.CreateStateLinks();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            var template = Create(kind);
            var npc = template.GetComponent<StateControllerNPC>()!;
            npc.allLinks = states;
            npc.ragdollNpc = PedestrianStateBuilder.CreateRagdoll(kind);
            result[kind] = template;
        }
        return result;
    }

    public static GameObject Create(Kind kind)
    {
        var root = GameObject.CreateTemplate("Pedestrian " + kind);
        root.Tag = Tag;
        root.Layer = CharacterLayer;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 70f;
        rb.IsKinematic = true;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        // The root's origin is at the feet, so the capsule is raised by half its height: its
        // centre at 0.875 makes it reach from 0 to 1.75.
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
        var agent = root.AddComponent<NavMeshAgent>();
        // The agent is 0.05 wider than the collider, 0.33 against 0.28, which leaves some room
        // between the body and what it walks past.
        agent.radius = Radius + 0.05f;
        agent.height = Height;
        agent.speed = 1.4f;
        // Allows every area except the road by clearing its bit alone. If RoadArea were 3, 1 << 3
        // would be 8 and only that bit would be 0.
        agent.areaMask = ~(1 << NavMesh.RoadArea);
        agent.Enabled = false;
        var npc = root.AddComponent<StateControllerNPC>();
        // The behaviour type also selects the greeting and its voice slot in PedesNPCState:
        // workers, tourists and office people are brave, the other kinds cowards.
        npc.npcBehaviourType = kind is Kind.Worker or Kind.Tourist or Kind.Office ? NPCBehType.BRAVE : NPCBehType.COWARD;

        // The body has to exist before the look and the rig, because both are given its transform.
        var body = new GameObject("Body", root.Transform);
        var look = root.AddComponent<PedestrianLook>();
        look.body = body.Transform;
        look.skinColors = Skins;
        look.hairColors = kind == Kind.Elder ? Grey : Hair;
        BuildBody(body, look, kind);
        root.AddComponent<Animator>();
        root.AddComponent<PedestrianRig>().body = body.Transform;
        PedestrianStateBuilder.Equip(root, npc, kind);
        // The tornado can carry the pedestrian off.
        root.AddComponent<YVK.I_Am_NPC>();
        return root;
    }

    /// <summary>The figure's joints, named like the bones an animator looks up, each at its rest height.</summary>
    public const float HipHeight = 0.9f;
    /// <summary>
    /// This and the heights below are measured from the ground, not from the joint above; Joint
    /// works out the difference.
    /// </summary>
    public const float KneeHeight = 0.48f;
    public const float AnkleHeight = 0.08f;
    public const float ShoulderHeight = 1.48f;
    public const float ElbowHeight = 1.2f;

    /// <summary>A figure of <paramref name="kind"/> in fixed colours, on a "Body" child of <paramref name="owner"/>: a
    /// quest figure who stands where he is put, not a walker the spawner paints.</summary>
    public static GameObject DressedBody(GameObject owner, Kind kind, Color top, Color bottom, Color skin, Color hair, params string[] without)
    {
        var body = new GameObject("Body", owner.Transform);
        var look = owner.AddComponent<PedestrianLook>();
        look.body = body.Transform;
        BuildBody(body, look, kind);
        // The lists are filled by BuildBody, so painting has to come after it. Shoes, helmet, tie
        // and other parts outside the lists keep their own colours.
        foreach (var p in look.topParts) p.Color = top;
        foreach (var p in look.bottomParts) p.Color = bottom;
        foreach (var p in look.skinParts) p.Color = skin;
        foreach (var p in look.hairParts) p.Color = hair;
        // A name without a match is skipped. Where left and right share a name, such as "Shoe",
        // the left one is hidden, because the left side is built first and FindBone stops at the
        // first match.
        foreach (var part in without) FindBone(body.Transform, part)?.GameObject.SetActive(false);
        return body;
    }

    /// <summary>Builds the jointed figure under <paramref name="body"/> (feet on its origin, facing +Z): Hips with the
    /// legs and the Spine, the Spine with the Head and the arms. A ragdoll built from the same kind has the same names.</summary>
    public static void BuildBody(GameObject body, PedestrianLook look, Kind kind)
    {
        // Width and depth of the torso give the body shapes: slim, plain, broad, round.
        var (w, d) = kind switch
        {
            Kind.Jogger => (0.36f, 0.2f),
            Kind.Worker => (0.5f, 0.28f),
            Kind.Elder => (0.46f, 0.32f),
            _ => (0.42f, 0.23f),
        };
        bool skirt = kind == Kind.Casual;
        // A body that already has a shadow keeps it. The size follows the torso: a Worker's width
        // of 0.5 gives 0.4.
        if (body.GetComponent<ContactShadow>() is null) ContactShadow.Add(body, w * 0.8f, 0.32f);
        bool shorts = kind is Kind.Jogger or Kind.Tourist;

        var hips = Joint(body, body, "Hips", new Vector3(0f, HipHeight, 0f));
        var spine = Joint(body, hips, "Spine", new Vector3(0f, 0.98f, 0f));
        var head = Joint(body, spine, "Head", new Vector3(0f, 1.52f, 0f));
        // Replaced by the right lower arm in the arm loop below; a briefcase or cane then hangs
        // from that joint and moves with the forearm.
        GameObject rightHand = spine;

        // Legs and feet.
        for (int side = -1; side <= 1; side += 2)
        {
            // Left is negative X. With the plain width of 0.42 the legs stand at about -0.1 and
            // 0.1, and a broader torso sets them further apart.
            float x = side * w * 0.24f;
            string s = side < 0 ? "Left" : "Right";
            var upper = Joint(body, hips, s + "UpperLeg", new Vector3(x, HipHeight - 0.02f, 0f));
            var lower = Joint(body, upper, s + "LowerLeg", new Vector3(x, KneeHeight, 0f));
            var foot = Joint(body, lower, s + "Foot", new Vector3(x, AnkleHeight, 0f));
            // Moved 0.04 forward, so the 0.26 long shoe reaches from 0.09 behind the ankle to 0.17
            // in front of it. Its top, at 0.08, meets AnkleHeight.
            Part(body, foot, "Shoe", PrimitiveShape.Cube, Shoe, new Vector3(0.12f, 0.08f, 0.26f), new Vector3(x, 0.04f, 0.04f));
            if (shorts)
            {
                // Bare shins and knees go to the skin list and only the short thigh piece to the
                // bottom list. The pieces overlap (shin up to 0.49, knee 0.46 to 0.58, thigh from
                // 0.55), so no gap shows between them.
                look.skinParts.Add(Part(body, lower, "Shin", PrimitiveShape.Cylinder, default, new Vector3(0.13f, 0.42f, 0.13f), new Vector3(x, 0.28f, 0f)));
                look.skinParts.Add(Part(body, upper, "Knee", PrimitiveShape.Cylinder, default, new Vector3(0.14f, 0.12f, 0.14f), new Vector3(x, 0.52f, 0f)));
                look.bottomParts.Add(Part(body, upper, "Thigh", PrimitiveShape.Cylinder, default, new Vector3(0.17f, 0.34f, 0.17f), new Vector3(x, 0.72f, 0f)));
            }
            else if (skirt)
            {
                // Both leg pieces are skin here, and the skirt alone carries the bottom colour.
                look.skinParts.Add(Part(body, upper, "Thigh", PrimitiveShape.Cylinder, default, new Vector3(0.12f, 0.42f, 0.12f), new Vector3(x, 0.68f, 0f)));
                look.skinParts.Add(Part(body, lower, "Shin", PrimitiveShape.Cylinder, default, new Vector3(0.12f, 0.42f, 0.12f), new Vector3(x, 0.28f, 0f)));
            }
            else
            {
                // The thigh ends at 0.46 and the shin at 0.49, so the trousers overlap around the
                // knee joint at 0.48.
                look.bottomParts.Add(Part(body, upper, "Thigh", PrimitiveShape.Cylinder, default, new Vector3(0.16f, 0.44f, 0.16f), new Vector3(x, 0.68f, 0f)));
                look.bottomParts.Add(Part(body, lower, "Shin", PrimitiveShape.Cylinder, default, new Vector3(0.15f, 0.42f, 0.15f), new Vector3(x, 0.28f, 0f)));
            }
        }
        // The skirt hangs from the hips rather than from a leg, so it does not swing with either
        // one. It covers 0.45 to 0.95, hiding the tops of the thighs.
        if (skirt) look.bottomParts.Add(Part(body, hips, "Skirt", PrimitiveShape.Cone, default, new Vector3(0.56f, 0.5f, 0.44f), new Vector3(0f, 0.7f, 0f)));
        else look.bottomParts.Add(Part(body, hips, "Pelvis", PrimitiveShape.Cube, default, new Vector3(w * 0.92f, 0.16f, d * 0.95f), new Vector3(0f, 0.9f, 0f)));

        // Torso, arms, hands.
        look.topParts.Add(Part(body, spine, "Torso", PrimitiveShape.Cube, default, new Vector3(w, 0.56f, d), new Vector3(0f, 1.24f, 0f)));
        for (int side = -1; side <= 1; side += 2)
        {
            // Places the arm just outside the torso: at width 0.42 its centre is at 0.27, and the
            // 0.11 thick sleeve starts at 0.215, beside the torso's edge at 0.21.
            float x = side * (w * 0.5f + 0.06f);
            string s = side < 0 ? "Left" : "Right";
            var upper = Joint(body, spine, s + "UpperArm", new Vector3(x, ShoulderHeight, 0f));
            var lower = Joint(body, upper, s + "LowerArm", new Vector3(x, ElbowHeight, 0f));
            look.topParts.Add(Part(body, upper, "Sleeve", PrimitiveShape.Cylinder, default, new Vector3(0.11f, 0.3f, 0.11f), new Vector3(x, 1.34f, 0f)));
            look.topParts.Add(Part(body, lower, "Forearm", PrimitiveShape.Cylinder, default, new Vector3(0.1f, 0.28f, 0.1f), new Vector3(x, 1.07f, 0f)));
            look.skinParts.Add(Part(body, lower, "Hand", PrimitiveShape.Sphere, default, new Vector3(0.1f, 0.11f, 0.1f), new Vector3(x, 0.9f, 0f)));
            if (side > 0) rightHand = lower;
        }
        look.skinParts.Add(Part(body, head, "Neck", PrimitiveShape.Cylinder, default, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 1.55f, 0f)));
        look.skinParts.Add(Part(body, head, "Face", PrimitiveShape.Sphere, default, new Vector3(0.22f, 0.25f, 0.23f), new Vector3(0f, 1.65f, 0f)));
        // Slightly wider than the face and set 0.01 back, so it wraps the top of the head and
        // leaves the front free.
        look.hairParts.Add(Part(body, head, "Hair", PrimitiveShape.Sphere, default, new Vector3(0.235f, 0.14f, 0.245f), new Vector3(0f, 1.73f, -0.01f)));

        switch (kind)
        {
            case Kind.Office:
                look.topColors = [new(0.15f, 0.17f, 0.22f), new(0.24f, 0.25f, 0.28f), new(0.3f, 0.24f, 0.2f)];
                // Jacket and trousers draw on the same palette.
                look.bottomColors = look.topColors;
                Part(body, spine, "Shirt", PrimitiveShape.Cube, new Color(0.94f, 0.94f, 0.92f), new Vector3(0.1f, 0.3f, 0.02f), new Vector3(0f, 1.36f, d * 0.5f));
                // Set a little further forward than the shirt. At depth 0.23 the shirt's front is
                // at 0.125 and the tie's at 0.1325, so the tie is not buried in it.
                Part(body, spine, "Tie", PrimitiveShape.Cube, new Color(0.6f, 0.1f, 0.12f), new Vector3(0.04f, 0.24f, 0.025f), new Vector3(0f, 1.34f, d * 0.5f + 0.005f));
                // Its top, at 0.72 + 0.14 = 0.86, reaches the lower part of the hand, whose centre
                // is at 0.9.
                Part(body, rightHand, "Briefcase", PrimitiveShape.Cube, new Color(0.22f, 0.14f, 0.08f), new Vector3(0.08f, 0.28f, 0.38f), new Vector3(w * 0.5f + 0.08f, 0.72f, 0f));
                break;
            case Kind.Casual:
                look.topColors = [new(0.85f, 0.25f, 0.3f), new(0.95f, 0.75f, 0.2f), new(0.3f, 0.6f, 0.75f), new(0.55f, 0.35f, 0.65f), new(0.95f, 0.95f, 0.92f)];
                look.bottomColors = [new(0.2f, 0.25f, 0.45f), new(0.12f, 0.12f, 0.14f), new(0.6f, 0.3f, 0.2f), new(0.35f, 0.45f, 0.3f)];
                break;
            case Kind.Worker:
                look.topColors = [new(1f, 0.55f, 0.1f), new(0.85f, 0.95f, 0.2f)];
                look.bottomColors = [new(0.2f, 0.28f, 0.45f), new(0.3f, 0.3f, 0.3f)];
                // Larger than the hair in all three directions, and higher, so the hair does not
                // poke through the top.
                Part(body, head, "Helmet", PrimitiveShape.Sphere, new Color(0.98f, 0.85f, 0.1f), new Vector3(0.27f, 0.16f, 0.28f), new Vector3(0f, 1.75f, 0f));
                // The extra 0.01 makes the band stand out 0.005 on each side of the torso; at
                // equal size the surfaces would coincide.
                Part(body, spine, "Stripe", PrimitiveShape.Cube, new Color(0.9f, 0.9f, 0.85f), new Vector3(w + 0.01f, 0.04f, d + 0.01f), new Vector3(0f, 1.16f, 0f), unlit: true);
                break;
            case Kind.Jogger:
                look.topColors = [new(0.1f, 0.75f, 0.55f), new(0.95f, 0.3f, 0.55f), new(0.2f, 0.5f, 0.95f), new(0.95f, 0.85f, 0.2f)];
                look.bottomColors = [new(0.1f, 0.1f, 0.12f), new(0.25f, 0.25f, 0.3f)];
                break;
            case Kind.Elder:
                look.topColors = [new(0.55f, 0.45f, 0.35f), new(0.4f, 0.45f, 0.4f), new(0.6f, 0.55f, 0.5f), new(0.35f, 0.3f, 0.45f)];
                look.bottomColors = [new(0.4f, 0.38f, 0.34f), new(0.25f, 0.25f, 0.28f)];
                // Centred at 0.46 with a length of 0.88, the cane runs from 0.02 above the ground
                // to 0.9, the height of the hand.
                Part(body, rightHand, "Cane", PrimitiveShape.Cylinder, new Color(0.3f, 0.2f, 0.12f), new Vector3(0.03f, 0.88f, 0.03f), new Vector3(w * 0.5f + 0.1f, 0.46f, 0.06f));
                break;
            case Kind.Tourist:
                look.topColors = [new(0.95f, 0.5f, 0.35f), new(0.4f, 0.75f, 0.9f), new(0.95f, 0.9f, 0.5f), new(0.6f, 0.85f, 0.45f)];
                look.bottomColors = [new(0.8f, 0.72f, 0.55f), new(0.45f, 0.5f, 0.35f)];
                // Half the pack's depth is 0.08, so this offset puts its front face exactly
                // against the torso's back.
                Part(body, spine, "Backpack", PrimitiveShape.Cube, new Color(0.2f, 0.35f, 0.25f), new Vector3(w * 0.8f, 0.42f, 0.16f), new Vector3(0f, 1.22f, -d * 0.5f - 0.08f));
                Part(body, head, "Hat", PrimitiveShape.Cylinder, new Color(0.95f, 0.93f, 0.85f), new Vector3(0.36f, 0.03f, 0.36f), new Vector3(0f, 1.76f, 0f));
                Part(body, head, "Crown", PrimitiveShape.Cylinder, new Color(0.95f, 0.93f, 0.85f), new Vector3(0.22f, 0.1f, 0.22f), new Vector3(0f, 1.8f, 0f));
                break;
        }
    }

    /// <summary>The first descendant of <paramref name="root"/> named <paramref name="name"/> (joints and parts by name).</summary>
    public static Transform? FindBone(Transform root, string name)
    {
        // Searches depth first: a child's whole subtree comes before its next sibling. The root
        // itself is not tested, and null means that no descendant has the name.
        foreach (var c in root.Children)
        {
            if (c.Name == name) return c;
            if (FindBone(c, name) is { } t) return t;
        }
        return null;
    }

    /// <summary>A joint at <paramref name="at"/> in the figure's rest frame (the figure stands unrotated while built).</summary>
    private static GameObject Joint(GameObject body, GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform);
        // Turns the absolute point into an offset from the parent. For a knee at 0.48 the upper
        // leg rests at 0.9 - 0.02 = 0.88, so the lower leg gets a local height of -0.4.
        go.Transform.LocalPosition = at - RestPoint(body, parent);
        return go;
    }

    /// <summary>
    /// Adds up the local offsets from the joint to the body, leaving out the body's own, so the
    /// figure can be built wherever its owner stands. The plain sum holds only while no joint is
    /// rotated or scaled; for the body itself it is zero.
    /// </summary>
    private static Vector3 RestPoint(GameObject body, GameObject joint)
    {
        var p = Vector3.Zero;
        for (var t = joint.Transform; t is not null && t != body.Transform; t = t.Parent) p += t.LocalPosition;
        return p;
    }

    /// <summary>
    /// The size goes to the renderer and not to the transform, so the joint's children are not
    /// stretched. Callers add the returned renderer to a look list if its colour is to vary; those
    /// pass default as the colour.
    /// </summary>
    private static ShapeRenderer Part(GameObject body, GameObject joint, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, bool unlit = false)
    {
        var go = new GameObject(name, joint.Transform);
        go.Transform.LocalPosition = at - RestPoint(body, joint);
        var r = ShapeRenderer.Add(go, shape, color, size);
        r.Unlit = unlit;
        return r;
    }
}
