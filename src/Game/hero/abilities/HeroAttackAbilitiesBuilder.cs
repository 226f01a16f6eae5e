/*
 * Builds the hero's special attacks on the robot: Add creates an ability component per attack, and
 * a helper makes its effect objects, colliders and sounds and stores them in the ability's fields.
 * Effects that start together with their object are left switched off until something switches
 * them on, while the hand flames stay on active objects with PlayOnEnable cleared and wait to be
 * played. The rig's joints are read once and passed down, and without a rig the hand, foot and
 * head pieces hang from the robot's root. Add finishes by setting the target mask on the window
 * and magic attacks and appending the new abilities to the controller's allAbilities.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Gives the robot the special attacks that are abilities of their own, each with its effect objects and its sound:
/// the window attacks (ground smash, cyclone, thunder, shark, dash), the four magic attacks with their night sky, the
/// attraction field, the fireball throw, the tornado form, the fire torch and the laser eyes. Added before the
/// data-driven attacks, each takes its button over. Every effect is built from primitives and particles so that each
/// attack reads at a glance: green quake ring, grey whirl, yellow bolts, blue wave, orange dust, blue or orange or
/// gold or violet magic under a dark sky, a violet pull field, orange fireballs, a spinning funnel, flaming hands, a
/// red beam.
/// </summary>
public static class HeroAttackAbilitiesBuilder
{
    /// <summary>
    /// Tornado copies this into the ability's torandoTimer; it is public so that other code can
    /// work with the same figure.
    /// </summary>
    public const float TornadoTimer = 10f;

    /// <summary>What the attacks hit: everything but the hero's own layer.</summary>
    public static int TargetMask => ~(1 << HeroBuilder.PlayerLayer);

    /// <summary>
    /// Call it once per robot, since each call adds a further set of components and child objects
    /// and appends them again. The returned array holds the new abilities alone, in the order they
    /// are built here, while controller.allAbilities also keeps those it had before.
    /// </summary>
    public static CharacterAbility[] Add(ZarnikController controller)
    {
        var robot = controller.GameObject;
        // EnsureBuilt comes first because the hand, foot and head objects below need their parent
        // joints when they are created. A robot without a RobotRig leaves joints null, and the
        // helpers then fall back to the root transform.
        var joints = robot.GetComponent<RobotRig>()?.EnsureBuilt();
        var list = new List<CharacterAbility>();

        var smash = robot.AddComponent<HulkSmashAbility>();
        smash.hulkSmashParticle = Effect(robot, "Ground Smash Quake", QuakeRing);
        // This sound hangs from the robot, which stays on, so it has to start switched off; the
        // ability gets its object and can switch it on separately from the quake.
        smash.hulkSmashSoundEffect = Sound(robot, "Ground Smash Sound", AttackSounds.Quake, startsOff: true);
        list.Add(smash);

        var cyclone = robot.AddComponent<TornadoAttackAbility>();
        cyclone.tornadoAttackParticle = Effect(robot, "Cyclone Whirl", Whirl);
        // Hung from the whirl, which Effect has already switched off, the sound needs no switch of
        // its own: showing the whirl plays it, hiding the whirl silences it. Thunder and shark
        // work the same way.
        Sound(cyclone.tornadoAttackParticle.Transform, "Cyclone Sound", AttackSounds.Whirlwind);
        list.Add(cyclone);

        var thunder = robot.AddComponent<ThunderAttackAbility>();
        thunder.tunderAttackParticle = Effect(robot, "Thunder Bolts", Bolts);
        Sound(thunder.tunderAttackParticle.Transform, "Thunder Sound", AttackSounds.ThunderClap);
        list.Add(thunder);

        var shark = robot.AddComponent<SharkAttackAbility>();
        shark.sharkAttackParticle = Effect(robot, "Shark Wave", Wave);
        Sound(shark.sharkAttackParticle.Transform, "Shark Sound", AttackSounds.Splash);
        list.Add(shark);

        var dash = robot.AddComponent<RunAttckAbility>();
        dash.eunAttackParticle = Effect(robot, "Dash Dust", DustRing);
        dash.SoundEffect = Sound(robot, "Dash Sound", AttackSounds.Dash, startsOff: true);
        list.Add(dash);

        // The three colours are, in order, the attack's own glow, the night sky and the ambient
        // light under that sky; the name prefixes the objects that Magic creates.
        list.Add(Magic<BlueBlazeAttack>(robot, joints, new Color(0.3f, 0.6f, 1f), new Color(0.06f, 0.08f, 0.22f), new Color(0.25f, 0.35f, 0.9f), "Blue Blaze"));
        list.Add(Magic<FireRainAttack>(robot, joints, new Color(1f, 0.5f, 0.1f), new Color(0.16f, 0.05f, 0.04f), new Color(0.9f, 0.3f, 0.15f), "Fire Rain"));
        list.Add(Magic<HammerMagicAttack>(robot, joints, new Color(1f, 0.85f, 0.3f), new Color(0.08f, 0.08f, 0.12f), new Color(0.85f, 0.7f, 0.35f), "Hammer"));
        list.Add(Magic<SwordMagicAttack>(robot, joints, new Color(0.75f, 0.4f, 1f), new Color(0.1f, 0.04f, 0.16f), new Color(0.6f, 0.3f, 0.85f), "Sword"));

        list.Add(Attraction(robot));
        list.Add(FireBall(controller, joints));
        list.Add(Tornado(robot, joints));
        list.Add(Torch(robot, joints));
        list.Add(Laser(robot, joints));
        list.Add(SuperKick(robot, joints));
        list.Add(TornadoBall(robot, joints));

        // Abilities of the two shared base types get their mask here, after construction. Others
        // fall through the switch untouched: the kick and the laser set their own narrower masks
        // in their helpers, so a new attack with another base type must do likewise.
        foreach (var a in list)
            switch (a)
            {
                case WindowAttackAbility w: w.layerMask = TargetMask; break;
                case MagicAttackAbility m: m.layerMask = TargetMask; break;
            }
        // A new array replaces the old one, with earlier abilities first and these after them, so
        // a reference taken to the old array does not see the additions.
        controller.allAbilities = [.. controller.allAbilities, .. list];
        return list.ToArray();
    }

    /// <summary>
    /// The object is parented before build runs, so a builder may place it relative to the robot,
    /// as DustRing does. It is switched off last, which hides all the children that build added
    /// along with it.
    /// </summary>
    private static GameObject Effect(GameObject robot, string name, Action<GameObject> build)
    {
        var go = new GameObject(name, robot.Transform);
        build(go);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Returns the object instead of the AudioSource, for abilities that play their sound by
    /// switching the object on.
    /// </summary>
    private static GameObject Sound(GameObject robot, string name, string clip, bool startsOff = false) => Sound(robot.Transform, name, clip, startsOff).GameObject;

    /// <summary>A sound that plays whenever its object is switched on. One whose parent is always on starts off, so
    /// it is first heard when its attack shows it, never as the scene starts.</summary>
    private static AudioSource Sound(Transform parent, string name, string clip, bool startsOff = false)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AttackSounds.Clip(clip);
        source.PlayOnAwake = true;
        // The source is returned even when its object is off, so the caller can still set it up
        // further, for instance with Loop.
        if (startsOff) go.SetActive(false);
        return source;
    }

    /// <summary>
    /// One factory for two kinds of emitter, told apart by rate. With rate 0, as in QuakeRing, it
    /// does not loop and gives its burst within a duration of 0.1; with a positive rate, such as
    /// the whirl's 90, it loops with a duration of 1 and streams until stopped or switched off, on
    /// top of any burst. Positive gravity pulls particles down, as for the falling stones, and
    /// negative gravity lets them rise.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject go, Color start, Color end, int burst, float speed, float life, float size, float endSize,
        float gravity = 0f, float radius = 0f, float rate = 0f, Vector3? direction = null, float spread = 1f)
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = burst;
        e.RatePerSecond = rate;
        e.Loop = rate > 0f;
        e.Duration = rate > 0f ? 1f : 0.1f;
        e.Speed = speed;
        e.Lifetime = life;
        e.StartSize = size;
        e.EndSize = endSize;
        e.StartColor = start;
        e.EndColor = end;
        e.Gravity = gravity;
        e.EmitRadius = radius;
        // The default is filled in here because a Vector3 other than default cannot be a constant
        // parameter value; leaving direction out means straight up.
        e.Direction = direction ?? Vector3.UnitY;
        e.Spread = spread;
        return e;
    }

    /// <summary>
    /// The position is in the parent's space, where Y is up and Z is ahead, so the child moves and
    /// turns with its parent.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>
    /// Unlit keeps the colour at full strength whatever the scene's light, which matters under the
    /// dark sky of the magic attacks. The renderer is returned so that a caller can tilt it, as
    /// Bolts does.
    /// </summary>
    private static ShapeRenderer Glow(GameObject go, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset)
    {
        var r = ShapeRenderer.Add(go, shape, color, size, offset);
        r.Unlit = true;
        return r;
    }

    // Ground smash: a green shock ring racing along the ground, with clods of earth thrown up.
    private static void QuakeRing(GameObject go)
    {
        // No rate is given, so this is a single burst of 140 particles, which grow from 0.9 to 1.8
        // as they fade to alpha 0.
        Emitter(go, new Color(0.45f, 1f, 0.35f, 0.95f), new Color(0.2f, 0.6f, 0.15f, 0f), 140, 18f, 0.7f, 0.9f, 1.8f, 2f, 0.8f, direction: Vector3.UnitY, spread: 1f);
        Emitter(Child(go, "Clods", Vector3.Zero), new Color(0.45f, 0.33f, 0.2f), new Color(0.35f, 0.25f, 0.15f, 0f), 50, 9f, 1.1f, 0.5f, 0.3f, 14f, 2f);
        // The disc lies 0.05 above the robot's origin, because a surface level with the ground
        // would flicker against it.
        Glow(Child(go, "Ring", new Vector3(0f, 0.05f, 0f)), PrimitiveShape.Cylinder, new Color(0.5f, 1f, 0.4f, 0.6f), new Vector3(9f, 0.04f, 9f), Vector3.Zero);
    }

    // Cyclone: a grey-white whirl rising round the hero.
    private static void Whirl(GameObject go)
    {
        // The rate of 90 keeps the whirl going for as long as its object is on, while the debris
        // below is thrown up just once each time.
        Emitter(go, new Color(0.9f, 0.92f, 0.95f, 0.85f), new Color(0.7f, 0.72f, 0.78f, 0f), 60, 7f, 1.2f, 0.8f, 2f, -4f, 3f, 90f, Vector3.UnitY, 0.3f);
        Emitter(Child(go, "Debris", Vector3.Zero), new Color(0.55f, 0.5f, 0.42f), new Color(0.5f, 0.45f, 0.4f, 0f), 40, 10f, 1.4f, 0.25f, 0.2f, 3f, 6f);
        go.AddComponent<Rotate>();
    }

    // Thunder: bright yellow-white bolts in a circle round the hero, with blue sparks where they strike.
    private static void Bolts(GameObject go)
    {
        var glow = new Color(1f, 0.95f, 0.55f);
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees on a circle of radius 6: bolt 0 stands at (0, 0, 6),
            // straight ahead, and bolt 1 at about (5.2, 0, 3).
            var a = i * MathF.Tau / 6f;
            var at = new Vector3(MathF.Sin(a) * 6f, 0f, MathF.Cos(a) * 6f);
            var bolt = Child(go, $"Bolt {i}", at);
            Glow(bolt, PrimitiveShape.Cylinder, glow, new Vector3(0.3f, 9f, 0.3f), new Vector3(0f, 9f, 0f)).LocalRotation = Rotations.Euler(0f, 0f, 8f);
            // The second, shorter cylinder leans the other way, -14 degrees against 8, so that the
            // pair reads as a forked bolt and not as a pole.
            Glow(bolt, PrimitiveShape.Cylinder, glow, new Vector3(0.22f, 5f, 0.22f), new Vector3(0.6f, 3.5f, 0f)).LocalRotation = Rotations.Euler(0f, 0f, -14f);
            // Each bolt carries its own one-shot emitter, so a strike throws 6 times 30, or 180,
            // sparks.
            Emitter(bolt, new Color(0.6f, 0.85f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 30, 6f, 0.5f, 0.35f, 0.08f);
        }
    }

    // Shark: a blue wave bursting up round the hero, a fin cutting through it.
    private static void Wave(GameObject go)
    {
        Emitter(go, new Color(0.35f, 0.65f, 1f, 0.9f), new Color(0.7f, 0.9f, 1f, 0f), 160, 12f, 1f, 0.7f, 1.4f, 9f, 1.5f, direction: Vector3.UnitY, spread: 0.6f);
        var fin = Child(go, "Fin", new Vector3(0f, 0.6f, 3f));
        // The fin is a plain lit shape, not a Glow, so it takes the scene's light and stands out
        // from the bright spray.
        ShapeRenderer.Add(fin, PrimitiveShape.Cone, new Color(0.35f, 0.42f, 0.52f), new Vector3(0.3f, 1.4f, 1f));
    }

    // Dash: an orange dust ring where the hero lands.
    private static void DustRing(GameObject go)
    {
        // Effect has already parented the object, so this offset puts the whole effect 1.5 ahead
        // of the robot, not just one child of it.
        go.Transform.LocalPosition = new Vector3(0f, 0.1f, 1.5f);
        Emitter(go, new Color(1f, 0.6f, 0.2f, 0.95f), new Color(0.7f, 0.45f, 0.25f, 0f), 110, 14f, 0.6f, 0.8f, 1.6f, 3f, 0.5f, direction: Vector3.UnitY, spread: 1f);
    }

    /// <summary>
    /// Builds what the four magic attacks share and lets the two switches on the ability's type
    /// pick the weapon and the magic. A new subclass with no case of its own gets burning hands and
    /// the ring of magic fire.
    /// </summary>
    private static T Magic<T>(GameObject robot, RobotRigJoints? joints, Color magic, Color night, Color ambient, string name) where T : MagicAttackAbility, new()
    {
        var a = robot.AddComponent<T>();
        a.reduceBGMVolumeDuringAttack = true;
        a.NightSkyBox = new Material(night);
        a.AmbientColor = ambient;
        a.ParticleEnableTime = 0.8f;
        a.ParticleResetTime = 4f;
        var hand = joints?.RightHand ?? robot.Transform;
        var weapon = new GameObject(name + " Weapon", hand);
        // The weapon's shapes are offset down the hand's local Y, so their lengths extend from the
        // fist along that axis.
        weapon.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        switch (a)
        {
            case HammerMagicAttack:
                ShapeRenderer.Add(weapon, PrimitiveShape.Cylinder, new Color(0.45f, 0.3f, 0.15f), new Vector3(0.06f, 0.5f, 0.06f), new Vector3(0f, -0.25f, 0f));
                Glow(weapon, PrimitiveShape.Cube, magic, new Vector3(0.35f, 0.25f, 0.22f), new Vector3(0f, -0.55f, 0f));
                break;
            case SwordMagicAttack:
                // A blade 1.3 long centred at -0.75 runs from -0.1 to -1.4, so the guard, at -0.1,
                // sits right at its top.
                Glow(weapon, PrimitiveShape.Cube, magic, new Vector3(0.07f, 1.3f, 0.02f), new Vector3(0f, -0.75f, 0f));
                ShapeRenderer.Add(weapon, PrimitiveShape.Cube, new Color(0.3f, 0.3f, 0.35f), new Vector3(0.28f, 0.05f, 0.06f), new Vector3(0f, -0.1f, 0f));
                break;
            default:
                Emitter(weapon, magic, magic.WithAlpha(0f), 4, 1.5f, 0.5f, 0.3f, 0.05f, -2f, 0.1f, 40f);
                // The weapon object is on the right hand only, so the left hand needs a flame
                // object of its own, switched off in the same way.
                var left = new GameObject(name + " Left Hand", joints?.LeftHand ?? robot.Transform);
                Emitter(left, magic, magic.WithAlpha(0f), 4, 1.5f, 0.5f, 0.3f, 0.05f, -2f, 0.1f, 40f);
                left.SetActive(false);
                a.HandWeapon = [left];
                break;
        }
        weapon.SetActive(false);
        // Adds the right-hand object after whatever is there, which gives [left, weapon] for the
        // burning hands. For hammer and sword nothing above assigns HandWeapon, so the field's
        // initial value must not be null: spreading null throws.
        a.HandWeapon = [.. a.HandWeapon, weapon];

        // A marker 4 ahead of the robot, handed over separately from the magic itself, which
        // starts at the robot's origin unless its case below moves it.
        var at = Child(robot, name + " Magic Point", new Vector3(0f, 0f, 4f));
        a.ParticlesPosition = at.Transform;
        var particle = new GameObject(name + " Magic", robot.Transform);
        switch (a)
        {
            case FireRainAttack:
                // Burning stones falling out of the night sky all round.
                particle.Transform.LocalPosition = new Vector3(0f, 18f, 4f);
                // The stones live long enough to land: starting at speed 3 with gravity 14, plain
                // motion covers the 18 down in about 1.4, within their lifetime of 1.6. Raising
                // the emitter or cutting the lifetime could make them vanish in the air.
                Emitter(particle, magic, new Color(0.6f, 0.1f, 0.05f, 0f), 40, 3f, 1.6f, 0.8f, 0.4f, 14f, 12f, 160f, -Vector3.UnitY, 0.2f);
                break;
            case HammerMagicAttack:
                // Reuses the thunder attack's builder, so a change to Bolts shows in both attacks.
                Bolts(particle);
                break;
            default:
                // A ring of magic fire round the point ahead, rising.
                Emitter(particle, magic, magic.WithAlpha(0f), 80, 4f, 1.2f, 0.9f, 0.2f, -3f, 5f, 120f, Vector3.UnitY, 0.3f);
                Glow(Child(particle, "Circle", new Vector3(0f, 0.06f, 0f)), PrimitiveShape.Cylinder, magic.WithAlpha(0.55f), new Vector3(10f, 0.03f, 10f), Vector3.Zero);
                break;
        }
        particle.SetActive(false);
        a.MagicParticle = particle;
        var smash = new GameObject(name + " Smash", robot.Transform);
        // A single burst without a rate, kept on its own object so that the ability can show it
        // apart from the looping magic.
        Emitter(smash, magic, magic.WithAlpha(0f), 120, 16f, 0.8f, 0.8f, 1.5f, 2f, 1f);
        smash.SetActive(false);
        a.SmashParticles = smash;
        a.MagicAttackMusic = Sound(robot, name + " Sound", a is FireRainAttack ? AttackSounds.FireRoar : AttackSounds.MagicChime);
        // The sound hangs from the robot, which is on, so it is switched off here by hand; this
        // does the same as passing startsOff.
        a.MagicAttackMusic.SetActive(false);
        return a;
    }

    // The attraction field: a violet trigger reaching 10 m ahead, the point it draws its catch to 3 m ahead.
    private static AttractionAttack Attraction(GameObject robot)
    {
        // Ability and trigger refer to each other: CanTrigger gets the ability, and the ability
        // gets the field as its AttackCollider.
        var a = robot.AddComponent<AttractionAttack>();
        a.reduceBGMVolumeDuringAttack = true;
        var field = Child(robot, "Attraction Field", new Vector3(0f, 1.2f, 0f));
        var box = field.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6f, 3f, 12f);
        // Depth 12 centred at 6.5 makes the trigger run from 0.5 to 12.5 ahead of the hero and 3
        // to either side. With the field 1.2 up, its height of 3 spans from -0.3 to 2.7.
        box.Center = new Vector3(0f, 0f, 6.5f);
        var trigger = field.AddComponent<CanTrigger>();
        trigger.m_AttractionAttack = a;
        trigger.ForceSpeed = 20;
        trigger.EnemyPosition = Child(field, "Attraction Point", new Vector3(0f, 1f, 3f)).Transform;
        var violet = new Color(0.75f, 0.35f, 1f);
        var energy = Child(field, "Energy", new Vector3(0f, 0f, 1f));
        Emitter(energy, violet, violet.WithAlpha(0f), 20, 9f, 0.9f, 0.45f, 0.1f, 0f, 0.6f, 90f, Vector3.UnitZ, 0.25f);
        Glow(energy, PrimitiveShape.Sphere, violet.WithAlpha(0.8f), new Vector3(0.7f), Vector3.Zero);
        Sound(energy.Transform, "Attraction Sound", AttackSounds.MagnetHum);
        // Switched off separately from the field, so switching the field on does not yet show the
        // energy or play its hum; the trigger holds the reference for that.
        energy.SetActive(false);
        trigger.EnergyPartical = energy;
        // Made without a parent, so it can stand at a caught object and does not move with the
        // hero.
        var impact = new GameObject("Attraction Impact");
        Emitter(impact, violet, new Color(1f, 0.6f, 1f, 0f), 10, 2f, 0.6f, 0.4f, 0.1f, 0f, 0.8f, 50f);
        impact.SetActive(false);
        trigger.AttractionImpact = impact;
        field.SetActive(false);
        a.AttackCollider = field;
        return a;
    }

    private static FireBallAbility FireBall(ZarnikController controller, RobotRigJoints? joints)
    {
        var robot = controller.GameObject;
        var a = robot.AddComponent<FireBallAbility>();
        // Thrown hard enough to cross the street in about a second.
        a.fireballForceMultiplier = 1000f;
        // Looked up once, now, so the AttackCameraScript must already be on the robot; otherwise
        // the field stays null.
        a.attackCameraScript = robot.GetComponent<AttackCameraScript>();
        var fire = new Color(1f, 0.6f, 0.15f);
        a.leftHandCastSpell = Emitter(new GameObject("Left Hand Fire", joints?.LeftHand ?? robot.Transform), fire, fire.WithAlpha(0f), 6, 1.5f, 0.4f, 0.35f, 0.05f, -3f, 0.1f, 50f);
        a.rightHandCastSpell = Emitter(new GameObject("Right Hand Fire", joints?.RightHand ?? robot.Transform), fire, fire.WithAlpha(0f), 6, 1.5f, 0.4f, 0.35f, 0.05f, -3f, 0.1f, 50f);
        // The hand objects are never switched off here, so without this the flames would burn from
        // the start; they wait to be played.
        a.leftHandCastSpell.PlayOnEnable = false;
        a.rightHandCastSpell.PlayOnEnable = false;
        a.centreFireballTransform = Child(robot, "Centre Fireball", new Vector3(0f, 1.4f, 0.8f)).Transform;
        var charge = Child(robot, "Fireball Charge", new Vector3(0f, 1.3f, 0.5f));
        // With burst 0 the charge has no opening puff, only the stream of 70, and it runs together
        // with the roar below for as long as the object is on.
        Emitter(charge, new Color(1f, 0.8f, 0.3f), new Color(1f, 0.2f, 0.05f, 0f), 0, 1.2f, 0.5f, 0.4f, 0.05f, -2f, 0.5f, 70f);
        Sound(charge.Transform, "Fireball Sound", AttackSounds.FireRoar);
        charge.SetActive(false);
        a.chargeEffect = charge;
        // The creator sits on the robot and is linked back to the ability; the fireball state in
        // HeroAttackStates names its EndFireBall method as an animation event, so the two must
        // keep matching.
        robot.AddComponent<FireballCreator>().fireballAbility = a;
        return a;
    }

    // The tornado form: a funnel of spinning rings and dust where the hero stood, pulling in what it touches.
    private static TornadoAbility Tornado(GameObject robot, RobotRigJoints? joints)
    {
        var a = robot.AddComponent<TornadoAbility>();
        a.torandoTimer = TornadoTimer;
        // The hips stand for the hero's visible body; without a rig this is null.
        a.actualPlayer = joints?.Hips.GameObject;
        var power = new GameObject("Tornado Power", robot.Transform);
        var grey = new Color(0.78f, 0.8f, 0.84f, 0.55f);
        for (var i = 0; i < 7; i++)
        {
            // Ring widths grow from 1.2 at the bottom to 6 at the top, while heights climb from
            // 0.4 to 7. The sine and cosine of i shift each ring's centre by 0.3 in a different
            // direction, so the funnel looks crooked and its spin shows.
            var w = 1.2f + i * 0.8f;
            var ring = ShapeRenderer.Add(power, PrimitiveShape.Cylinder, grey, new Vector3(w, 0.5f, w), new Vector3(MathF.Sin(i) * 0.3f, 0.4f + i * 1.1f, MathF.Cos(i) * 0.3f));
            ring.Unlit = true;
        }
        Emitter(power, new Color(0.85f, 0.86f, 0.9f, 0.8f), new Color(0.6f, 0.62f, 0.66f, 0f), 0, 6f, 1.2f, 0.9f, 1.8f, -3f, 2.2f, 110f, Vector3.UnitY, 0.35f);
        var capsule = power.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 2.5f;
        capsule.Height = 8f;
        // Half the height of 8, so the trigger stands on the ground and reaches up to 8 instead of
        // sinking half below it.
        capsule.Center = new Vector3(0f, 4f, 0f);
        var manager = power.AddComponent<TornaddoManager>();
        var points = new List<GameObject>();
        // The first way point stands on the funnel's axis, so a thing drawn in meets it whatever the spin; from there
        // it rides the spinning funnel up a spiral.
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI * 0.6f;
            // Radii come out as 0, 1.8, 2.4 and 3 at heights 1.2, 3, 4.8 and 6.6, each point 108
            // degrees further round than the last.
            var r = i == 0 ? 0f : 1.2f + i * 0.6f;
            var wp = Child(power, $"Tornado Way Point {i}", new Vector3(MathF.Sin(angle) * r, 1.2f + i * 1.8f, MathF.Cos(angle) * r));
            wp.Tag = PullMarker.WayPointTag;
            var s = wp.AddComponent<SphereCollider>();
            s.IsTrigger = true;
            s.Radius = 0.6f;
            // The index equals the point's place in wayPoints, so the points must be added to the
            // list in this order.
            wp.AddComponent<wypointIndex>().index = i;
            points.Add(wp);
        }
        manager.wayPoints = points.ToArray();
        // One speed for each of the four way points; change the loop's count and this list
        // together.
        manager.speeds = [8f, 8f, 10f, 12f];
        Sound(power.Transform, "Tornado Sound", AttackSounds.Whirlwind).Loop = true;
        power.AddComponent<TornadoSound>();
        power.SetActive(false);
        a.tornadoPower = power;
        return a;
    }

    private static FireTorchAbility Torch(GameObject robot, RobotRigJoints? joints)
    {
        var a = robot.AddComponent<FireTorchAbility>();
        // Left hand, then right. Without a rig both entries are null and both flames burn at the
        // robot's root.
        foreach (var hand in new[] { joints?.LeftHand, joints?.RightHand })
        {
            var flame = new GameObject("Torch Flame", hand ?? robot.Transform);
            var e = Emitter(flame, new Color(1f, 0.85f, 0.3f), new Color(0.9f, 0.15f, 0.05f, 0f), 0, 2.5f, 0.6f, 0.45f, 0.1f, -4f, 0.12f, 70f, Vector3.UnitY, 0.3f);
            e.PlayOnEnable = false;
            a.allFireTorchParticles.Add(e);
        }
        // Not made with Sound, which sets PlayOnAwake: this object stays on, so the roar has to
        // wait until it is played, and then loops until stopped.
        var audio = new GameObject("Torch Sound", robot.Transform).AddComponent<AudioSource>();
        audio.Clip = AttackSounds.Clip(AttackSounds.FireRoar);
        audio.PlayOnAwake = false;
        audio.Loop = true;
        a.shieldAudio = audio;
        return a;
    }

    // The super kick: a hit box on the right foot, and the ray ahead at waist height.
    private static SuperKickAbility SuperKick(GameObject robot, RobotRigJoints? joints)
    {
        var a = robot.AddComponent<SuperKickAbility>();
        // Drops the hero's own layer and also the layers that raycasts skip by default, so the
        // kick's ray cannot find the hero himself.
        a.kickableLayers = TargetMask & Physics.DefaultRaycastLayers;
        a.rayCastPoint = Child(robot, "Kick Ray", new Vector3(0f, 1f, 0.3f)).Transform;
        var foot = new GameObject("Kick Hit Box", joints?.RightFoot ?? robot.Transform);
        var box = foot.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.6f, 0.6f, 0.9f);
        // The foot object stays on, so the collider is what keeps the box from hitting during
        // ordinary steps; it must be enabled for the kick.
        box.Enabled = false;
        var hitbox = foot.AddComponent<Hitbox>();
        hitbox.isSuperKick = true;
        hitbox.damage = 50f;
        hitbox.force = 12f;
        hitbox.collider = box;
        a.kickSound = Sound(foot.Transform, "Kick Sound", GameSounds.Swish, startsOff: true).GameObject;
        a.triggerCollider = hitbox;
        return a;
    }

    // The tornado ball: small twisters spinning in both hands before they are hurled.
    private static ThroughTornadoBallAbility TornadoBall(GameObject robot, RobotRigJoints? joints)
    {
        var a = robot.AddComponent<ThroughTornadoBallAbility>();
        var grey = new Color(0.85f, 0.88f, 0.92f, 0.8f);
        a.leftHandCastSpell = Emitter(new GameObject("Left Hand Twister", joints?.LeftHand ?? robot.Transform), grey, grey.WithAlpha(0f), 0, 2f, 0.4f, 0.3f, 0.08f, -2f, 0.15f, 50f);
        a.rightHandCastSpell = Emitter(new GameObject("Right Hand Twister", joints?.RightHand ?? robot.Transform), grey, grey.WithAlpha(0f), 0, 2f, 0.4f, 0.3f, 0.08f, -2f, 0.15f, 50f);
        // As with the fireball, the hand objects stay on, so the twisters must wait to be played.
        a.leftHandCastSpell.PlayOnEnable = false;
        a.rightHandCastSpell.PlayOnEnable = false;
        return a;
    }

    /// <summary>A straight two-point beam line, widening toward its end.</summary>
    public static LineRenderer BeamLine(GameObject beam, float startWidth, float endWidth, Color start, Color end)
    {
        var line = beam.AddComponent<LineRenderer>();
        // Only the count is set; whoever drives the beam must write both end positions.
        line.PositionCount = 2;
        line.StartWidth = startWidth;
        line.EndWidth = endWidth;
        line.StartColor = start;
        line.EndColor = end;
        line.GroundLift = 0f;
        return line;
    }

    // The laser eyes: a red beam from between the eyes with a burning spot where it lands.
    private static LayerEyeAbility Laser(GameObject robot, RobotRigJoints? joints)
    {
        var a = robot.AddComponent<LayerEyeAbility>();
        a.lazerEyeLayerMask = TargetMask & Physics.DefaultRaycastLayers;
        // In front of the face, clear of the hero's own capsule.
        var head = new GameObject("Laser Eyes", joints?.Head ?? robot.Transform);
        // The offset is measured from the head joint when there is a rig and from the robot's root
        // otherwise, hence 0.17 against 1.75 for the height.
        head.Transform.LocalPosition = joints is null ? new Vector3(0f, 1.75f, 0.45f) : new Vector3(0f, 0.17f, 0.42f);
        a.headTransform = head.Transform;
        // Has no parent, so the beam is not carried along by the hero's movement and its ends can
        // be given in world space.
        var beam = new GameObject("Laser Beam");
        var lazer = beam.AddComponent<Lazer>();
        lazer.lazereyeAbility = a;
        lazer.lazerDamage = 5f;
        // In boss mode the record's laser damage replaces the 5.
        beam.AddComponent<SetLazerDamageBossMode>();
        lazer.line = BeamLine(beam, 0.14f, 0.3f, new Color(1f, 0.2f, 0.15f), new Color(1f, 0.45f, 0.3f));
        var end = Child(beam, "Laser Burn", Vector3.Zero);
        Emitter(end, new Color(1f, 0.6f, 0.3f), new Color(1f, 0.1f, 0.05f, 0f), 10, 4f, 0.35f, 0.3f, 0.05f, 6f, 0.2f, 80f);
        Glow(end, PrimitiveShape.Sphere, new Color(1f, 0.35f, 0.2f, 0.9f), new Vector3(0.5f), Vector3.Zero);
        lazer.endParticel = end;
        Sound(beam.Transform, "Laser Sound", AttackSounds.LaserHum).Loop = true;
        // Switching the beam off also hides the burn and silences the hum, since both are its
        // children.
        beam.SetActive(false);
        a.actualLazer = lazer;
        return a;
    }
}
