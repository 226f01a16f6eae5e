using System.Numerics;
using YVK;
using YVK.Enemy;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Content of the pedestrians' lives: the three pooled behaviour-state templates (walking with its sensor, fleeing
/// with its three sensors, attacking with its path probe), each with its animation set; the ragdoll template of
/// each kind of person, jointed and named like the living figure; and what a pedestrian carries (voice, a gun for the
/// brave, a wrench for the builder).
/// </summary>
public static class PedestrianStateBuilder
{
    /// <summary>Sensors stand clear of the kerb and of the walker's own body.</summary>
    private const float SensorHeight = 1.1f;

    public static NPCLink[] CreateStateLinks()
    {
        return
        [
            new NPCLink { npcStateControllerType = NPCStateControllerType.Pedestrian, npcState = Walking() },
            new NPCLink { npcStateControllerType = NPCStateControllerType.Flee, npcState = Fleeing() },
            new NPCLink { npcStateControllerType = NPCStateControllerType.Attack, npcState = Attacking() },
        ];
    }

    private static Animator StateAnimator(GameObject go, AnimatorController controller)
    {
        var a = go.AddComponent<Animator>();
        a.Controller = controller;
        // The template only carries the set; the pedestrian's own animator plays it.
        a.Enabled = false;
        return a;
    }

    private static BoxCollider Sensor(GameObject parent, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.Layer = PedestrianBuilder.CharacterLayer;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    private static PedesNPCState Walking()
    {
        var go = GameObject.CreateTemplate("PedesNPCState");
        var state = go.AddComponent<PedesNPCState>();
        state.anim = StateAnimator(go, PedestrianAnimations.Walking());
        var sensor = Sensor(go, "ObstacleSensor", new Vector3(0f, SensorHeight, 0.75f), new Vector3(0.5f, 0.9f, 0.6f));
        state.ObstacleSensor = sensor.GameObject.AddComponent<DummyNPCSensor>();
        state.clips = new AudioClip?[3];
        return state;
    }

    private static FleeNpcStateController Fleeing()
    {
        var go = GameObject.CreateTemplate("FleeNpcStateController");
        var state = go.AddComponent<FleeNpcStateController>();
        state.anim = StateAnimator(go, PedestrianAnimations.Fleeing());
        state.groundedLayerMask = ~(1 << PedestrianBuilder.CharacterLayer);
        (HumanoidSensorType Type, Vector3 At)[] sensors =
        [
            (HumanoidSensorType.Front, new Vector3(0f, SensorHeight, 0.9f)),
            (HumanoidSensorType.Right, new Vector3(0.6f, SensorHeight, 0.45f)),
            (HumanoidSensorType.Left, new Vector3(-0.6f, SensorHeight, 0.45f)),
        ];
        foreach (var (type, at) in sensors)
        {
            var box = Sensor(go, type + "Sensor", at, new Vector3(0.5f, 0.9f, 0.7f));
            var trigger = box.GameObject.AddComponent<SmartHumanoidCollisionTrigger>();
            trigger.SensorType = type;
            trigger.HumanoidController = state;
            state.sensorColliders.Add(box);
        }
        return state;
    }

    private static AttackNPCState Attacking()
    {
        var go = GameObject.CreateTemplate("AttackNPCState");
        var state = go.AddComponent<AttackNPCState>();
        state.anim = StateAnimator(go, PedestrianAnimations.Attacking());
        var probe = new GameObject("PathProbe", go.Transform);
        var agent = probe.AddComponent<NavMeshAgent>();
        agent.speed = PedestrianAnimations.RunSpeed;
        agent.radius = PedestrianBuilder.Radius;
        agent.Enabled = false;
        state.agent = agent;
        return state;
    }

    /// <summary>Voice, and for the brave a gun in the right hand (and the builder's wrench), both hidden until a fight.</summary>
    public static void Equip(GameObject root, StateControllerNPC npc, PedestrianBuilder.Kind kind)
    {
        var voice = new GameObject("Voice", root.Transform);
        voice.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var source = voice.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var talking = voice.AddComponent<TalkingObject>();
        talking.audioSource = source;
        var id = kind.ToString().ToLowerInvariant();
        talking.greeting = VoiceLines.Shared.Clip($"ped-{id}-greet");
        talking.cry = VoiceLines.Shared.Clip($"ped-{id}-cry");
        root.AddComponent<ResetNPCOnEnable>();
        if (npc.npcBehaviourType != NPCBehType.BRAVE) return;

        var hand = PedestrianBuilder.FindBone(root.Transform, "RightLowerArm");
        if (hand is null) return;
        // Held in the fist, pointing down the forearm (ahead when the arm is raised to aim).
        var grip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var gun = new GameObject("Gun", hand);
        gun.Transform.SetLocalPositionAndRotation(new Vector3(0f, -0.31f, 0.02f), grip);
        WeaponModels.Pistol(gun);
        var weapon = gun.AddComponent<EnemyRangedWeapon>();
        weapon.aud = gun.AddComponent<AudioSource>();
        weapon.aud.PlayOnAwake = false;
        weapon.aud.Clip = GameSounds.Shared.Get(GameSounds.Gunshot);
        weapon.muzzleFlash = MuzzleFlash(gun.Transform, new Vector3(0f, 0.03f, 0.21f));
        npc.rangedWeapon = weapon;
        gun.SetActive(false);
        if (kind != PedestrianBuilder.Kind.Worker) return;
        var wrench = new GameObject("Wrench", hand);
        wrench.Transform.SetLocalPositionAndRotation(new Vector3(0f, -0.31f, 0.02f), grip);
        ShapeRenderer.Add(wrench, PrimitiveShape.Cube, new Color(0.5f, 0.52f, 0.56f), new Vector3(0.04f, 0.03f, 0.38f), new Vector3(0f, 0f, 0.16f));
        ShapeRenderer.Add(wrench, PrimitiveShape.Cube, new Color(0.5f, 0.52f, 0.56f), new Vector3(0.1f, 0.03f, 0.06f), new Vector3(0f, 0f, 0.36f));
        npc.meeleWeapon = wrench;
        wrench.SetActive(false);
    }

    /// <summary>A short yellow-white burst out of the barrel at <paramref name="at"/>, played at each shot.</summary>
    private static ParticleEmitter MuzzleFlash(Transform gun, Vector3 at)
    {
        var go = new GameObject("Muzzle Flash", gun);
        go.Transform.LocalPosition = at;
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.Burst = 8;
        e.Duration = 0.05f;
        e.Lifetime = 0.08f;
        e.LifetimeJitter = 0.03f;
        e.Speed = 2.5f;
        e.Direction = Vector3.UnitZ;
        e.Spread = 0.35f;
        e.StartSize = 0.14f;
        e.EndSize = 0.03f;
        e.StartColor = new Color(1f, 0.92f, 0.55f);
        e.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
        return e;
    }

    /// <summary>The body that falls in place of a pedestrian of this kind: the same joints and parts, one bone body on
    /// the hips carrying the figure, the limbs loose.</summary>
    public static RagolScriptNPC CreateRagdoll(PedestrianBuilder.Kind kind)
    {
        var root = GameObject.CreateTemplate("Ragdoll " + kind);
        root.AddComponent<Animator>();
        var body = new GameObject("Body", root.Transform);
        var look = root.AddComponent<PedestrianLook>();
        look.body = body.Transform;
        PedestrianBuilder.BuildBody(body, look, kind);
        var hips = PedestrianBuilder.FindBone(body.Transform, "Hips")!;
        var rb = hips.GameObject.AddComponent<Rigidbody>();
        rb.Mass = 70f;
        rb.IsKinematic = true;
        rb.AngularDrag = 0.8f;
        var box = hips.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 1.74f, 0.34f);
        box.Center = new Vector3(0f, -0.02f, 0f);

        var ragdoll = root.AddComponent<RagolScriptNPC>();
        ragdoll.ragdollRBS = [rb];
        ragdoll.hip = hips;
        ragdoll.hipPos = hips.LocalPosition;
        ragdoll.hipRotation = Vector3.Zero;
        var bones = root.AddComponent<Ragdoll>();
        bones.bodies = [rb];
        bones.buckle = 2.5f;
        var loose = new List<Transform>();
        foreach (var name in new[] { "Spine", "Head", "LeftUpperArm", "LeftLowerArm", "RightUpperArm", "RightLowerArm", "LeftUpperLeg", "LeftLowerLeg", "RightUpperLeg", "RightLowerLeg" })
            if (PedestrianBuilder.FindBone(body.Transform, name) is { } t) loose.Add(t);
        bones.looseBones = loose.ToArray();
        return ragdoll;
    }

}
