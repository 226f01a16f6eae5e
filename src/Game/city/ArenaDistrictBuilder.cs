/*
 * Builds the arena by choosing a layout, turning it into a city config and letting GamePlayScene
 * raise the district and its players with traffic, pedestrians and quests switched off. That call
 * comes first because the walls use the same config and the crowd's manager is attached to the
 * robot it returns. The manager holds the limits and the templates, while a CreateAI at the origin
 * holds the spawn settings and the health pickup. Civilian templates are assembled here from a
 * shared figure and animator; the enemy starts from EnemyBuilder's gangster and gains a despawn
 * component.
 */
using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// The arena scene: the gameplay scene on a compact walled district (the layout of the arena bought), without traffic,
/// quests or the pooled pedestrians; its people and enemies are the older crowd, placed by a spawner at the centre
/// within the manager's limits on the player.
/// </summary>
public static class ArenaDistrictBuilder
{
    public const int Civilians = 8;
    public const float WallHeight = 9f;

    private static readonly Color WallColor = new(0.62f, 0.56f, 0.5f);
    private static readonly Color[] Tops = [new(0.85f, 0.3f, 0.25f), new(0.25f, 0.45f, 0.8f), new(0.9f, 0.75f, 0.3f), new(0.35f, 0.65f, 0.4f), new(0.92f, 0.92f, 0.9f)];
    private static readonly Color[] Bottoms = [new(0.2f, 0.22f, 0.3f), new(0.35f, 0.3f, 0.25f), new(0.15f, 0.15f, 0.16f)];
    private static readonly Color[] Skins = [new(0.96f, 0.8f, 0.66f), new(0.86f, 0.66f, 0.5f), new(0.66f, 0.46f, 0.32f), new(0.45f, 0.3f, 0.2f)];
    private static readonly Color[] Hair = [new(0.12f, 0.09f, 0.07f), new(0.35f, 0.22f, 0.12f), new(0.78f, 0.62f, 0.34f)];

    public static void Build(Scene scene)
    {
        // With no GlobalGameManager the choice passed is null. The result is an index, used again
        // below to look up the layout's name for the trace.
        var layout = ArenaDistrictLayouts.FromChoice(GlobalGameManager.Instance?.selectedLevel);
        var config = ArenaDistrictLayouts.Config(layout, CityConfig.LoadDefault());
        var parts = GamePlayScene.Build(scene, new GamePlayOptions { City = config, Traffic = false, Pedestrians = false, OpenWorldQuests = false });
        Walls(config.halfExtent);

        // The manager has to sit on the robot: AIContoller takes its own transform as the player
        // and publishes itself as the static manager in Awake. A missing robot would throw here.
        var robot = parts.Players.robot!;
        var manager = robot.AddComponent<AIContoller>();
        // The readout is a developer's: players see the arena without it.
        manager.showStatus = false;
        // The same constant sets the limit and the number of templates built below, so changing it
        // changes both.
        manager.maxHumans = Civilians;
        manager.maxEnemies = 3;
        manager.maxVehicles = 0;
        var crowd = new GameObject("Older Crowd");
        manager.humansPrefabs = Enumerable.Range(0, Civilians).Select(i => Civilian(crowd.Transform, i)).ToArray();
        manager.enemyPrefabs = [EnemyTemplate()];
        var spawner = new GameObject("CreateAI").AddComponent<CreateAI>();
        spawner.Transform.Position = new Vector3(0f, 0f, 0f);
        spawner.InstantiateTime = 2f;
        spawner.createNPC = true;
        spawner.maxDistance = 150f;
        spawner.healthPrefab = HealthPickup();
        manager.createAI = spawner;
        World.Current?.Trace.Write(TraceTopics.Scene, "arena layout " + ArenaDistrictLayouts.Names[layout]);
    }

    /// <summary>
    /// Rings a square centred on the origin, with half as the distance to each wall's centre line.
    /// With half = 100 a wall is 202 m long and 2 m thick, so it spans -101 to 101 and its inner
    /// face is at 99. The extra 2 m makes neighbouring walls overlap at the corners, leaving no
    /// gap.
    /// </summary>
    private static void Walls(float half)
    {
        var root = new GameObject("Arena Walls");
        (Vector3 At, Vector3 Size)[] sides =
        [
            (new Vector3(0f, WallHeight / 2f, half), new Vector3(2f * half + 2f, WallHeight, 2f)),
            (new Vector3(0f, WallHeight / 2f, -half), new Vector3(2f * half + 2f, WallHeight, 2f)),
            (new Vector3(half, WallHeight / 2f, 0f), new Vector3(2f, WallHeight, 2f * half + 2f)),
            (new Vector3(-half, WallHeight / 2f, 0f), new Vector3(2f, WallHeight, 2f * half + 2f)),
        ];
        foreach (var (at, size) in sides)
        {
            var wall = GameObject.Create("Arena Wall", at);
            wall.Transform.SetParent(root.Transform, true);
            ShapeRenderer.Add(wall, PrimitiveShape.Cube, WallColor, size);
            // The glowing trim is centred on the wall's top edge, half the height above its
            // centre: 4.5 + 4.5 = 9 m. It is 0.1 m wider than the wall, so it stands out 0.05 m on
            // each side instead of sharing the wall's faces.
            ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(1f, 0.56f, 0.1f), new Vector3(size.X + 0.1f, 0.4f, size.Z + 0.1f), new Vector3(0f, WallHeight / 2f, 0f)).Unlit = true;
            wall.AddComponent<BoxCollider>().Size = size;
        }
    }

    /// <summary>The older crowd's animations: idle, the two kill falls and the tornado's "death".</summary>
    public static AnimatorController CrowdController(bool enemy)
    {
        var c = new AnimatorController(enemy ? "OlderEnemy" : "OlderCivilian");
        c.AddTrigger("NPCDie");
        c.AddTrigger("SpecialKill");
        c.AddBool("shoot");
        // A blade's cut names its side; the blow also kills a civilian, so only his fall shows.
        if (!enemy)
        {
            c.AddTrigger("HitFront");
            c.AddTrigger("HitBack");
        }
        var sm = c.AddLayer("Base").StateMachine;
        var idle = sm.AddState("Idle", 3.2f);
        idle.Pose = PoseTags.Idle;
        idle.Loop = true;
        sm.DefaultState = idle;
        var aim = sm.AddState("Shoot", 0.6f);
        aim.Pose = PoseTags.Shoot;
        aim.Loop = true;
        // The bool holds the state: the figure keeps aiming while "shoot" is true and returns to
        // idle once it is false.
        idle.AddTransition(aim).AddCondition(AnimatorConditionMode.If, 0f, "shoot");
        aim.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "shoot");
        // Both falls start from any state, so a kill interrupts idling or shooting. Nothing leads
        // out of them, so the figure stays down.
        foreach (var (name, trigger) in new[] { ("NPCDie", "NPCDie"), ("SpecialKill", "SpecialKill") })
        {
            var fall = sm.AddState(name, 1f);
            fall.Pose = PoseTags.Dead;
            var t = sm.AddAnyStateTransition(fall);
            t.Duration = 0.25f;
            t.AddCondition(AnimatorConditionMode.If, 0f, trigger);
        }
        // No transition leads here; the state has to be played by its exact name.
        sm.AddState("death", 1f).Pose = PoseTags.Dead;
        return c;
    }

    private static GameObject Figure(GameObject root, bool enemy, out ShapeRenderer bodyPart)
    {
        root.Tag = enemy ? "Enemy" : "Human";
        root.Layer = PedestrianBuilder.CharacterLayer;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = PedestrianBuilder.Radius;
        capsule.Height = PedestrianBuilder.Height;
        capsule.Center = new Vector3(0f, PedestrianBuilder.Height * 0.5f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = PedestrianBuilder.Radius + 0.05f;
        agent.height = PedestrianBuilder.Height;
        // The area constant is an index and the mask wants a bit, so index 3 would give 8. The
        // agent may then walk on that one area only.
        agent.areaMask = 1 << NavMesh.PedestrianArea;
        agent.Enabled = false;
        var body = new GameObject("Body", root.Transform);
        var look = root.AddComponent<PedestrianLook>();
        look.body = body.Transform;
        look.skinColors = Skins;
        look.hairColors = Hair;
        look.topColors = enemy ? [new Color(0.16f, 0.17f, 0.15f)] : Tops;
        look.bottomColors = enemy ? [new Color(0.1f, 0.1f, 0.11f)] : Bottoms;
        // The upper bound is exclusive, so a civilian gets one of kinds 0 to 5. The colour lists
        // are filled in before the body is built and Init runs.
        PedestrianBuilder.BuildBody(body, look, enemy ? PedestrianBuilder.Kind.Worker : (PedestrianBuilder.Kind)GameRandom.Range(0, 6));
        look.Init();
        // Must follow BuildBody, which supplies the renderer; the search includes inactive
        // children.
        bodyPart = body.GetComponentInChildren<ShapeRenderer>(true)!;
        root.AddComponent<Animator>().Controller = CrowdController(enemy);
        root.AddComponent<PedestrianRig>().body = body.Transform;
        var voice = root.AddComponent<AudioSource>();
        // Without this the punch sound could play as soon as a figure is switched on.
        voice.PlayOnAwake = false;
        voice.Clip = GameSounds.Shared.Get(GameSounds.Punch);
        return root;
    }

    internal static GameObject Civilian(Transform parent, int i)
    {
        var root = new GameObject("Older Civilian " + (i + 1), parent);
        Figure(root, false, out var part);
        var civilian = root.AddComponent<DestroyableCivilian>();
        civilian.human = true;
        civilian.myRoot = root;
        civilian.myBody = part;
        var cut = root.AddComponent<MeleeAttackHitEffetAndParticles>();
        cut.clips = [GameSounds.Shared.Get(GameSounds.Hit)];
        cut.bloodParticles = EnemyBuilder.MeleeBlood();
        // Added after the civilian so that a blow's receiver is the civilian, who hands the cut on.
        civilian.meleeEffects = cut;
        var ragdoll = root.AddComponent<RagdollActivator>();
        // The ragdoll is given the visible body, not the root that carries the collider, agent and
        // scripts.
        ragdoll.figure = root.GetComponent<PedestrianRig>()?.body?.GameObject;
        ragdoll.ragdollTemplate = EnemyBuilder.RagdollTemplate();
        ragdoll.componentsToDisable = [civilian];
        // Switched off once fully assembled, so the template does not stand in the arena as a
        // person itself.
        root.SetActive(false);
        return root;
    }

    /// <summary>The crowd's armed figure: a gangster of the city's enemies, who walks at the hero and shoots, and
    /// goes when far off and unseen.</summary>
    private static GameObject EnemyTemplate()
    {
        var root = EnemyBuilder.Template(EnemyBuilder.Kind.Gangster);
        root.Name = "Older Enemy";
        var despawn = root.AddComponent<DestroyEnemy>();
        despawn.human = true;
        // The search includes inactive objects, so it works on a template that is switched off.
        // Without a rig or body the field stays null.
        despawn.myBody = root.GetComponent<PedestrianRig>()?.body?.GameObject.GetComponentInChildren<ShapeRenderer>(true);
        return root;
    }

    private static GameObject HealthPickup()
    {
        var go = HealthPickupsBuilder.Cross("Health Pickup", template: true);
        // The kind is set on the template, so what the spawner copies from it is already a health
        // pickup.
        go.AddComponent<ZK_PickupItem>().m_pickupType = PickupType.HEALTH;
        return go;
    }
}
