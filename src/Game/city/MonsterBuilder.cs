/*
 * Assembles each enemy in code: Body makes the tagged object with its collider and shadow, then
 * the public builder adds rig, animation and behaviour, and hangs effects on it as child objects.
 * Effects are built complete and then switched off, for the behaviour to switch on when it
 * attacks. Field values are set straight after AddComponent and must be in place before the
 * component's Start reads them. Offsets of eyes, mouth and guns are local to the enemy's pivot at
 * its feet, so they have to change together with the body's size.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Builds the mission monsters, dragons, mechs and anti-aircraft guns from primitives, each with its body,
/// drawing, animation, health bar and attack effect.</summary>
public static class MonsterBuilder
{
    public const string EnemyTag = "Enemy";

    public static EnemyBehaviorSK Monster(Transform? parent, Vector3 at)
    {
        // The size is width, height and depth; Body stands the box on the given point, so the
        // point should lie on the ground.
        var go = Body("Mission Monster", parent, at, new Vector3(2.2f, 3.3f, 1.6f));
        var rig = go.AddComponent<CreatureRig>();
        rig.kind = CreatureRig.Kind.Monster;
        rig.body = new Color(0.38f, 0.16f, 0.48f);
        rig.belly = new Color(0.82f, 0.66f, 0.42f);
        rig.glow = new Color(0.4f, 1f, 0.35f);
        go.AddComponent<Animator>().Controller = MonsterAnimators.Monster;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 3f;
        agent.radius = 1f;
        agent.stoppingDistance = 0.5f;
        // Its way to the hero, on the minimap and the big map.
        LineScript.On(go);
        var hits = go.AddComponent<MonsterHitAudio>();
        hits.totalHitClips = [GameSounds.Shared.Get(GameSounds.Punch), GameSounds.Shared.Get(GameSounds.Hit)];
        go.AddComponent<AudioSource>().PlayOnAwake = false;
        // Its own fight music while it is out; its death gives the city's back.
        go.AddComponent<PlayMusicClipObject>().musicClipToPlay = GameSounds.Shared.Get(GameSounds.MissionMusic3);
        var monster = go.AddComponent<EnemyBehaviorSK>();
        monster.lockOffset = 2.2f;
        monster.distanceWithPlayer = 4f;
        monster.healthBar = Bar(go, 3.8f);
        // The lasers take the rig's glow colour, so the rig has to be coloured before this call.
        monster.attackVFX = EyeLasers(go, rig.glow);
        return monster;
    }

    public static EnemyDragonBehaviour Dragon(Transform? parent, Vector3 at)
    {
        var go = Body("Mission Dragon", parent, at, new Vector3(3f, 4f, 6f));
        var rig = go.AddComponent<CreatureRig>();
        rig.kind = CreatureRig.Kind.Dragon;
        rig.body = new Color(0.15f, 0.45f, 0.25f);
        rig.belly = new Color(0.85f, 0.75f, 0.35f);
        rig.glow = new Color(1f, 0.45f, 0.1f);
        go.AddComponent<Animator>().Controller = MonsterAnimators.Dragon;
        var dragon = go.AddComponent<EnemyDragonBehaviour>();
        dragon.lockOffset = 3.5f;
        dragon.healthBar = Bar(go, 7.5f);
        // The mouth lies 5.5 up and 4.5 forward, above the 4 high collider and ahead of its front
        // face at 3.
        dragon.vfx = FireBall(go, new Vector3(0f, 5.5f, 4.5f), rig.glow);
        return dragon;
    }

    public static MechEnemyAi Mech(Transform? parent, Vector3 at, Transform? target, MechEnemyAi.ModelType model = MechEnemyAi.ModelType.mech)
    {
        var gun = model == MechEnemyAi.ModelType.antiAircraft;
        var go = Body(gun ? "Anti-Aircraft Gun" : "Mech", parent, at, gun ? new Vector3(3f, 2f, 3f) : new Vector3(3.2f, 4.6f, 2.4f));
        var rig = go.AddComponent<CreatureRig>();
        rig.kind = gun ? CreatureRig.Kind.AntiAircraft : CreatureRig.Kind.Mech;
        rig.body = new Color(0.45f, 0.48f, 0.42f);
        rig.belly = new Color(0.3f, 0.32f, 0.3f);
        rig.glow = new Color(1f, 0.2f, 0.15f);
        var clips = go.AddComponent<LegacyAnimation>();
        // The clips are registered under the default names of a fresh AnimationClass. MechEnemyAi
        // plays them by the names in its own instance, so both must keep the same defaults.
        var names = new AnimationClass();
        clips.AddClip(names.idle, 2f, true);
        clips.AddClip(names.walk, 1.2f, true);
        clips.AddClip(names.run, 0.8f, true);
        // Both shooting clips are given 2, the same figure as MechEnemyAi.VolleySeconds; change
        // them together.
        clips.AddClip(names.shootCanon, 2f, true);
        clips.AddClip(names.shootRocket, 2f, true);
        clips.AddClip(names.death, 1.5f, false);
        // A gun stays where it is and gets no agent, which MechEnemyAi allows for by checking the
        // agent for null.
        if (!gun)
        {
            var agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 2.2f;
            agent.radius = 1.4f;
        }
        var mech = go.AddComponent<MechEnemyAi>();
        mech.modelType = model;
        mech.target = target;
        // The field starts false, and Update leaves a mech idle until it is true.
        mech.isAlive = true;
        mech.detectDiastance = 45f;
        mech.attackDistance = 18f;
        // Start copies this into currentHealth, so 300 is also what the mech begins with.
        mech.health.totalHealth = 300;
        mech.lockOffset = gun ? 1.5f : 3.5f;
        // A gun's volley is only a timed wait that uses no flash, gun points or shell, so the rest
        // is for walking mechs.
        if (gun) return mech;
        var flash = new GameObject("Muzzle Flash", go.Transform);
        // One sphere for each gun, 0.1 behind the gun points set below; moving a gun means
        // changing both places.
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(1f, 0.8f, 0.3f), new Vector3(0.6f), new Vector3(-1.8f, 3.6f, 2.7f));
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(1f, 0.8f, 0.3f), new Vector3(0.6f), new Vector3(1.8f, 3.6f, 2.7f));
        flash.SetActive(false);
        mech.muzzleFlash = flash;
        mech.spawnPoints = [Point(go, new Vector3(-1.8f, 3.6f, 2.8f)), Point(go, new Vector3(1.8f, 3.6f, 2.8f))];
        // One template serves all volleys, since Volley instantiates it anew at each gun point.
        mech.bullet = Shell(go.Transform, mech);
        return mech;
    }

    private static GameObject Body(string name, Transform? parent, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, parent) { Tag = EnemyTag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        // The centre is raised by half the height so the box starts at the pivot: a height of 3.3
        // gives a centre at 1.65 and a box from 0 to 3.3.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        ContactShadow.Add(go, size.X * 0.6f, size.Z * 0.6f, 0.5f);
        return go;
    }

    private static Transform Point(GameObject go, Vector3 local)
    {
        var p = new GameObject("Gun Point", go.Transform);
        // The position is set as local, so the point moves and turns with its parent and can be
        // given in body coordinates.
        p.Transform.LocalPosition = local;
        return p.Transform;
    }

    private static EnemyHealthBar Bar(GameObject go, float height)
    {
        var bar = go.AddComponent<EnemyHealthBar>();
        bar.height = height;
        return bar;
    }

    private static GameObject EyeLasers(GameObject go, Color glow)
    {
        var fx = new GameObject("Eye Lasers", go.Transform);
        var lasers = fx.AddComponent<EnemyLazerHandler>();
        lasers.offset = 1.2f;
        lasers.startingPosEye1 = Point(go, new Vector3(-0.2f, 2.75f, 0.95f));
        lasers.startingPosEye2 = Point(go, new Vector3(0.2f, 2.75f, 0.95f));
        lasers.line = Beam(fx, "Laser 1", glow);
        // The second beam gets a child object of its own, so each object carries one LineRenderer,
        // and switching off the parent hides both.
        lasers.line1 = Beam(new GameObject("Laser 2", fx.Transform), "Laser 2", glow);
        // Switched off only after the handler has its eyes and lines, so it is complete when an
        // attack first activates it.
        fx.SetActive(false);
        return fx;
    }

    private static LineRenderer Beam(GameObject host, string name, Color glow)
    {
        var line = host.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.12f;
        line.StartColor = line.EndColor = glow;
        line.PositionCount = 2;
        return line;
    }

    private static GameObject FireBall(GameObject go, Vector3 mouth, Color glow)
    {
        var fx = new GameObject("Dragon Fire", go.Transform);
        var handler = fx.AddComponent<EnemyFireBallHandler>();
        handler.startingPos = Point(go, mouth);
        handler.speed = 30f;
        handler.offset = 1f;
        var ball = new GameObject("Fire Ball", fx.Transform);
        ShapeRenderer.Add(ball, PrimitiveShape.Sphere, glow, new Vector3(1.2f));
        EffectLibrary.Trail(ball, 40f, 0.5f, 0.4f, 0.8f, glow, glow.WithAlpha(0f));
        // The handler holds the ball as a separate child, so the ball can move while the effect's
        // root stays on the dragon.
        handler.fireBall = ball;
        fx.SetActive(false);
        return fx;
    }

    private static GameObject Shell(Transform mech, MechEnemyAi owner)
    {
        var t = GameObject.CreateTemplate("Mech Shell");
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, new Color(1f, 0.6f, 0.2f), new Vector3(0.35f));
        var shell = t.AddComponent<MechShell>();
        // MechShell skips colliders under the shooter, without which a shell could burst on the
        // mech that fired it; the owner supplies the target it turns to at its start.
        shell.shooter = mech;
        shell.owner = owner;
        return t;
    }
}
