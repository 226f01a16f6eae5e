using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Engine.Quests;

namespace Zarnik.Game;

/// <summary>
/// The humanoid enemies, built from primitives on the pedestrians' jointed figure: gangsters in dark jackets, their
/// leader in red with more health, and police officers in blue with caps. Each has a capsule the hero's hits find, a
/// navigation agent, a pistol with a muzzle flash, an eye point for the sight test and, for gang members, a pointer over the head.
/// </summary>
public static class EnemyBuilder
{
    public enum Kind
    {
        Gangster,
        Leader,
        Officer,
    }

    public const string Tag = "Enemy";
    public const float WalkSpeed = 3f;
    public const float WalkCycle = 0.8f;
    public const float StoppingDistance = 4f;
    public const int LeaderHealth = 300;
    public const float HealthBarHeight = 2.1f;

    public static readonly Color GangJacket = new(0.16f, 0.16f, 0.2f);
    public static readonly Color LeaderJacket = new(0.55f, 0.08f, 0.1f);
    public static readonly Color PoliceBlue = new(0.1f, 0.2f, 0.5f);
    private static readonly Color Trousers = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Skin = new(0.86f, 0.66f, 0.5f);
    private static readonly Color Hair = new(0.12f, 0.09f, 0.07f);
    private static readonly Color Gun = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Flash = new(1f, 0.85f, 0.35f);
    private static readonly Color Pointer = new(0.95f, 0.2f, 0.15f);

    [RunState]
    private static AnimatorController? controller;

    [RunState]
    private static GameObject? ragdollTemplate;

    [RunState]
    private static GameObject? bulletTemplate;

    /// <summary>The round a humanoid's pistol fires: a short bright slug that flies at whoever it hit and is gone.</summary>
    public static GameObject BulletTemplate()
    {
        if (bulletTemplate is not null && bulletTemplate) return bulletTemplate;
        var t = GameObject.CreateTemplate("Enemy Bullet");
        var shape = ShapeRenderer.Add(t, PrimitiveShape.Capsule, Flash, new Vector3(0.06f, 0.3f, 0.06f));
        shape.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        shape.Unlit = true;
        t.AddComponent<YVK.CustomBulletScript>();
        return bulletTemplate = t;
    }

    /// <summary>The limp body that falls in a humanoid's place (one per world, dressed by the one it replaces).</summary>
    public static GameObject RagdollTemplate()
    {
        if (ragdollTemplate is not null && ragdollTemplate) return ragdollTemplate;
        return ragdollTemplate = PedestrianStateBuilder.CreateRagdoll(PedestrianBuilder.Kind.Worker).GameObject;
    }

    [RunState]
    private static GameObject? meleeBlood;

    internal static GameObject MeleeBlood()
    {
        if (meleeBlood is not null && meleeBlood) return meleeBlood;
        var t = YVK.EffectLibrary.Burst(new Color(0.6f, 0.02f, 0.02f), new Color(0.35f, 0f, 0f, 0f), 10, 2.5f, 0.5f, 0.14f, 6f);
        t.Name = "Melee Blood";
        t.AddComponent<AutoDestroy>().DestroyTime = 1f;
        return meleeBlood = t;
    }

    /// <summary>Idle, walk, shoot and dead, switched by the four bools the humanoid sets, and a flinch on a blade's blow.</summary>
    public static AnimatorController Controller()
    {
        if (controller is not null) return controller;
        var c = new AnimatorController("HumanoidEnemy");
        c.AddBool(VeyConstantManager.idle, true);
        c.AddBool(VeyConstantManager.walk);
        c.AddBool(VeyConstantManager.shoot);
        c.AddBool(VeyConstantManager.dead);
        var layer = c.AddLayer("Base");
        // The IK pass puts the second hand on the gun.
        layer.IKPass = true;
        var sm = layer.StateMachine;
        AnimatorState Loop(string name, string pose, float length)
        {
            var s = sm.AddState(name, length);
            s.Pose = pose;
            s.Loop = true;
            return s;
        }
        var idle = Loop("Idle", PoseTags.Idle, 3f);
        var walk = Loop("Walk", PoseTags.Run, WalkCycle);
        var shoot = Loop("Shoot", PoseTags.Shoot, 0.6f);
        var dead = sm.AddState("Dead", 1f);
        dead.Pose = PoseTags.Dead;
        // Down is down: a fallen gangster's walk and shoot flags drop as he falls, whatever his last order was.
        dead.Behaviours.Add(new HandleAnimatorBool
        {
            allBools = [new HandleBoolen { parameter = VeyConstantManager.walk }, new HandleBoolen { parameter = VeyConstantManager.shoot }],
        });
        sm.DefaultState = idle;
        foreach (var (from, to, flag) in new[] { (idle, walk, VeyConstantManager.walk), (shoot, walk, VeyConstantManager.walk), (idle, shoot, VeyConstantManager.shoot), (walk, shoot, VeyConstantManager.shoot), (walk, idle, VeyConstantManager.idle), (shoot, idle, VeyConstantManager.idle) })
        {
            var t = from.AddTransition(to);
            t.Duration = 0.15f;
            t.AddCondition(AnimatorConditionMode.If, 0f, flag);
        }
        foreach (var from in new[] { idle, walk, shoot })
        {
            var t = from.AddTransition(dead);
            t.Duration = 0.2f;
            t.AddCondition(AnimatorConditionMode.If, 0f, VeyConstantManager.dead);
        }
        // A blade's blow from ahead or behind: a short flinch, then back to his orders.
        foreach (var trigger in new[] { "HitFront", "HitBack" })
        {
            c.AddTrigger(trigger);
            var flinch = sm.AddState(trigger, 0.45f);
            flinch.Pose = PoseTags.Hit;
            foreach (var from in new[] { idle, walk, shoot })
            {
                var t = from.AddTransition(flinch);
                t.Duration = 0.05f;
                t.AddCondition(AnimatorConditionMode.If, 0f, trigger);
            }
            var back = flinch.AddTransition(idle);
            back.HasExitTime = true;
            back.ExitTime = 0.95f;
            back.Duration = 0.1f;
            var down = flinch.AddTransition(dead);
            down.Duration = 0.2f;
            down.AddCondition(AnimatorConditionMode.If, 0f, VeyConstantManager.dead);
        }
        return controller = c;
    }

    /// <summary>A template of that kind (inactive, outside every scene).</summary>
    public static GameObject Template(Kind kind)
    {
        var root = GameObject.CreateTemplate(kind switch { Kind.Leader => "Gang Leader", Kind.Officer => "Police Officer", _ => "Gangster" });
        Dress(root, kind);
        return root;
    }

    /// <summary>A gang member placed under <paramref name="parent"/>: his kill feeds <paramref name="kills"/> (its second
    /// counter makes him a second-counter gangster), or sends "Killed:Leader" without one.</summary>
    public static HumanoidAi Gangster(Transform parent, string name, Vector3 localPosition, QuestDataSource? kills, bool leader = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var ai = Dress(go, leader ? Kind.Leader : Kind.Gangster);
        ai.dataSource = kills;
        if (!leader && kills is not null && kills.counterName == QuestConstantsZK.KilledGangsters2Counter) ai.m_AiType = HumanoidAIType.GANGSTER2;
        Marked(go);
        return ai;
    }

    /// <summary>Marker kinds of the city's edge-of-screen enemy markers: gang members, and the heavy ones.</summary>
    public const int GangMarker = 0, HeavyMarker = 1;

    /// <summary>A mission enemy's edge-of-screen marker with its distance label, on a child that its death switches off.</summary>
    public static OffscreenIndicatorTarget Marked(GameObject enemy, int kind = GangMarker)
    {
        var target = new GameObject("Indicator Target", enemy.Transform).AddComponent<OffscreenIndicatorTarget>();
        target.kind = kind;
        return target;
    }

    /// <summary>A copy of <paramref name="template"/> standing at <paramref name="at"/>, awake on its agent.</summary>
    public static HumanoidAi Spawn(GameObject template, Vector3 at, Quaternion rotation)
    {
        var copy = EngineObject.Instantiate(template, at, rotation);
        copy.SetActive(true);
        return copy.GetComponent<HumanoidAi>()!;
    }

    private static HumanoidAi Dress(GameObject root, Kind kind)
    {
        PedestrianBuilder.RegisterLayer();
        root.Tag = Tag;
        root.Layer = PedestrianBuilder.CharacterLayer;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 80f;
        rb.IsKinematic = true;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = PedestrianBuilder.Radius + 0.04f;
        capsule.Height = PedestrianBuilder.Height;
        capsule.Center = new Vector3(0f, PedestrianBuilder.Height * 0.5f, 0f);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = PedestrianBuilder.Radius + 0.05f;
        agent.height = PedestrianBuilder.Height;
        agent.speed = WalkSpeed;
        agent.stoppingDistance = StoppingDistance;

        var body = new GameObject("Body", root.Transform);
        var look = root.AddComponent<PedestrianLook>();
        look.body = body.Transform;
        PedestrianBuilder.BuildBody(body, look, PedestrianBuilder.Kind.Worker);
        var jacket = kind switch { Kind.Leader => LeaderJacket, Kind.Officer => PoliceBlue, _ => GangJacket };
        Paint(look.topParts, jacket);
        Paint(look.bottomParts, kind == Kind.Officer ? PoliceBlue * 0.7f : Trousers);
        Paint(look.skinParts, Skin);
        Paint(look.hairParts, Hair);
        // The figure's own extras (a helmet, a stripe) are the pedestrian's; an officer wears a cap instead.
        foreach (var extra in new[] { "Helmet", "Stripe" })
            PedestrianBuilder.FindBone(body.Transform, extra)?.GameObject.SetActive(false);
        var head = PedestrianBuilder.FindBone(body.Transform, "Head")!;
        if (kind == Kind.Officer)
        {
            Part(body, head.GameObject, "Cap", PrimitiveShape.Cylinder, PoliceBlue * 0.6f, new Vector3(0.27f, 0.08f, 0.28f), new Vector3(0f, 1.78f, 0.01f));
            Part(body, head.GameObject, "Peak", PrimitiveShape.Cube, new Color(0.05f, 0.05f, 0.06f), new Vector3(0.2f, 0.02f, 0.1f), new Vector3(0f, 1.75f, 0.15f));
            Part(body, body, "Badge", PrimitiveShape.Cube, new Color(0.95f, 0.8f, 0.25f), new Vector3(0.07f, 0.08f, 0.02f), new Vector3(0.1f, 1.38f, 0.13f), unlit: true);
        }
        var rightArm = PedestrianBuilder.FindBone(body.Transform, "RightLowerArm")!;
        var pistol = Part(body, rightArm.GameObject, "Pistol", PrimitiveShape.Cube, Gun, new Vector3(0.06f, 0.12f, 0.26f), new Vector3(0.29f, 0.88f, 0.12f));
        // Grip points by the pistol: the right hand holds it where it hangs, the left one steadies it from inside, within
        // the left arm's reach when it is aimed.
        var rightGrip = new GameObject("Right Hand Grip", pistol.Transform);
        rightGrip.Transform.LocalPosition = new Vector3(0f, -0.02f, -0.06f);
        var leftGrip = new GameObject("Left Hand Grip", pistol.Transform);
        leftGrip.Transform.LocalPosition = new Vector3(-0.3f, 0.25f, -0.04f);
        var muzzle = new GameObject("Muzzle", pistol.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.16f);
        var flash = Part(null, muzzle, "Muzzle Flash", PrimitiveShape.Sphere, Flash, new Vector3(0.16f, 0.16f, 0.22f), Vector3.Zero, unlit: true);
        flash.SetActive(false);
        var eyes = new GameObject("Eyes", root.Transform);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.62f, 0.2f);
        // Gang members carry the quest's pointer; officers need none.
        if (kind != Kind.Officer)
        {
            var arrow = new GameObject("Enemy Arrow", root.Transform);
            arrow.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
            ShapeRenderer.Add(arrow, PrimitiveShape.Cone, Pointer, new Vector3(0.32f, 0.4f, 0.32f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
            arrow.AddComponent<EnemyArrow>();
        }

        // The health slider floats over the head (under the pointer), shown from the camera's side, hidden at death.
        var bar = new GameObject("Health Bar", root.Transform);
        var slider = bar.AddComponent<Zarnik.Engine.UI.Slider>();
        slider.Interactable = false;
        var view = bar.AddComponent<EnemyHealthBar>();
        view.slider = slider;
        view.height = HealthBarHeight;
        view.width = 0.9f;

        var gunAudio = root.AddComponent<AudioSource>();
        gunAudio.Clip = GameSounds.Shared.Get(GameSounds.Gunshot);
        gunAudio.PlayOnAwake = false;
        gunAudio.SpatialBlend = 1f;
        root.AddComponent<Animator>().Controller = Controller();
        root.AddComponent<PedestrianRig>().body = body.Transform;
        root.AddComponent<EnemyAIScript>();
        var ai = root.AddComponent<HumanoidAi>();
        // The tornado carries him off like a pedestrian or a car.
        root.AddComponent<YVK.I_Am_Enemy>();
        // A blade's blow cuts: a sound, a flinch and blood where it struck.
        var cut = root.AddComponent<YVK.MeleeAttackHitEffetAndParticles>();
        cut.clips = [GameSounds.Shared.Get(GameSounds.Hit)];
        cut.bloodParticles = MeleeBlood();
        ai.agent = agent;
        ai.audS = gunAudio;
        ai.head = eyes.Transform;
        ai.bulletSpwnPoint = [muzzle.Transform];
        ai.muzzleFlash = [flash.Transform];
        ai.bullet = BulletTemplate();
        ai.bloodParticlePosition = eyes.Transform;
        ai.ifFollowOnHit = true;
        ai.useIK = true;
        ai.useLeftIk = true;
        ai.leftHandIk = leftGrip.Transform;
        ai.rightHandIk = rightGrip.Transform;
        ai.healthSlider = slider;
        ai.bar = bar;
        // A car driven into him throws him as a ragdoll.
        var ragdoll = root.AddComponent<RagdollActivator>();
        ragdoll.isEnemyAI = true;
        ragdoll.figure = body;
        ragdoll.ragdollTemplate = RagdollTemplate();
        switch (kind)
        {
            case Kind.Leader:
                ai.m_AiType = HumanoidAIType.LEADER;
                ai.totalHealth = LeaderHealth;
                ai.damage = 2;
                break;
            case Kind.Officer:
                ai.isCop = true;
                root.AddComponent<Cop>();
                break;
        }
        return ai;
    }

    private static void Paint(List<ShapeRenderer> parts, Color color)
    {
        foreach (var p in parts) p.Color = color;
    }

    /// <summary>A shape on <paramref name="joint"/> at <paramref name="at"/> in the figure's rest frame (or, without a
    /// figure, at that local point).</summary>
    private static GameObject Part(GameObject? body, GameObject joint, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, bool unlit = false)
    {
        var go = new GameObject(name, joint.Transform);
        var rest = Vector3.Zero;
        if (body is not null)
            for (var t = joint.Transform; t is not null && t != body.Transform; t = t.Parent) rest += t.LocalPosition;
        go.Transform.LocalPosition = at - rest;
        ShapeRenderer.Add(go, shape, color, size).Unlit = unlit;
        return go;
    }
}
