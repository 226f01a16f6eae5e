/*
 * Builds an ObjectPooler whose pools each hold one template object, assembled in code. Register
 * hands Create to the resource registry, and Create lists the ids with the helper that builds each
 * template. Burst is the base of the plain particle effects, which Flame and Explosion extend; Orb
 * and Trail are the base of the flying balls, to which the projectile helpers add a body, a
 * collider and behaviour scripts. Each helper call makes a fresh template and returns it, so no
 * two pools share one.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The game's effect pools: one template per id (sparks, blood, fire, explosions, projectiles...), built from particle
/// bursts, registered as the resource "ObjectPooler".
/// </summary>
public static class EffectLibrary
{
    public const string ResourceName = "ObjectPooler";

    /// <summary>
    /// Passes the method and not a finished pooler, which leaves it to the registry when the
    /// templates are built.
    /// </summary>
    public static void Register(ResourceRegistry resources) => resources.Register(ResourceName, Create);

    public static ObjectPooler Create()
    {
        // Ids are plain strings with mixed case and odd spellings, such as Ttornado, so a change
        // here must be matched wherever the pool is asked for by name.
        var pools = new List<Pool>
        {
            Make("blood", Burst(new Color(0.6f, 0.02f, 0.02f), new Color(0.35f, 0f, 0f, 0f), 14, 3f, 0.5f, 0.18f, 6f)),
            Make("spark", Burst(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0.1f, 0f), 16, 6f, 0.35f, 0.12f, 4f)),
            Make("default", Burst(new Color(0.8f, 0.8f, 0.75f), new Color(0.5f, 0.5f, 0.5f, 0f), 10, 2.5f, 0.5f, 0.22f, 3f)),
            Make("water", Burst(new Color(0.6f, 0.8f, 1f, 0.8f), new Color(0.6f, 0.8f, 1f, 0f), 14, 3f, 0.6f, 0.2f, 8f)),
            Make("dust", Burst(new Color(0.72f, 0.65f, 0.52f, 0.8f), new Color(0.72f, 0.65f, 0.52f, 0f), 12, 1.5f, 0.9f, 0.5f, 0.5f)),
            Make("wood", Burst(new Color(0.55f, 0.38f, 0.2f), new Color(0.4f, 0.28f, 0.15f, 0f), 10, 3f, 0.6f, 0.15f, 8f)),
            Make("FireNPC", Flame(1.2f, 30f)),
            Make("FireVehicle", Flame(2.5f, 60f)),
            Make("WebWrapNPC", Burst(new Color(0.92f, 0.95f, 1f), new Color(0.8f, 0.9f, 1f, 0f), 24, 1f, 1.5f, 0.35f, 0f, loop: true, rate: 12f)),
            Make("SparksVehicle", Burst(new Color(0.6f, 0.85f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 20, 5f, 0.4f, 0.14f, 5f, loop: true, rate: 30f)),
            Make("Skeleton", Skeleton()),
            Make("ElectricImpact", Burst(new Color(0.55f, 0.85f, 1f), new Color(0.2f, 0.4f, 1f, 0f), 30, 7f, 0.45f, 0.25f, 0f)),
            Make("FireBallExplosion", FireBallExplosion()),
            Make("BossGroundExplosion", Explosion(new Color(1f, 0.55f, 0.15f), 5f)),
            Make("BossStartJumpParticles", Burst(new Color(0.75f, 0.7f, 0.6f, 0.9f), new Color(0.6f, 0.55f, 0.5f, 0f), 40, 6f, 1f, 0.9f, 1f)),
            Make("spiritBomb", SpiritBomb()),
            Make("ElectricBall", ElectricBall()),
            Make("FireBall", FireBall()),
            Make("BossFireBall", EnemyFireball(Orb(new Color(1f, 0.35f, 0.05f), 1.3f))),
            Make("Ttornado", ThrownTornado()),
            Make("bullet_Trail", Tracer(new Color(1f, 0.92f, 0.6f))),
            Make("Bullet", Tracer(new Color(1f, 0.8f, 0.4f))),
            Make("PointSource", PointSource()),
            Make("BulletLine", GunTracer()),
            Make(HeroCombatBuilder.PistolRoundPool, PistolRound()),
            Make("Rpg", Rocket()),
            Make("explosion", Explosion(new Color(1f, 0.6f, 0.2f), 2f)),
        };
        return new ObjectPooler { pools = pools.ToArray() };
    }

    /// <summary>
    /// The budget is the same for each pool, however large or frequent its effect.
    /// </summary>
    private static Pool Make(string id, GameObject template) => new() { poolId = id, template = template, budget = 5 };

    /// <summary>
    /// With the default loop and rate, the effect is a single burst of count particles. A looping
    /// effect passes a rate as well, which adds a steady stream.
    /// </summary>
    internal static GameObject Burst(Color start, Color end, int count, float speed, float life, float size, float gravity, bool loop = false, float rate = 0f)
    {
        var t = GameObject.CreateTemplate("fx");
        var e = t.AddComponent<ParticleEmitter>();
        e.Burst = count;
        e.Speed = speed;
        e.Lifetime = life;
        e.StartSize = size;
        // Particles shrink to 30% of their first size: the blood's 0.18 ends at 0.054.
        e.EndSize = size * 0.3f;
        e.StartColor = start;
        e.EndColor = end;
        e.Gravity = gravity;
        e.Loop = loop;
        e.RatePerSecond = rate;
        // A one-shot needs only a short emitting time, as its particles come from the burst; a
        // looping one repeats a cycle of 1 s.
        e.Duration = loop ? 1f : 0.1f;
        return t;
    }

    private static GameObject Flame(float radius, float rate)
    {
        // The radius scales both the particles and the area they come from. For FireVehicle, 2.5
        // gives a start size of 1.25 and an emit radius of 1. Gravity is negative, opposite to the
        // falling bursts, so the flames are carried up.
        var t = Burst(new Color(1f, 0.75f, 0.2f), new Color(0.8f, 0.15f, 0.05f, 0f), 8, 2f, 0.7f, 0.5f * radius, -3f, loop: true, rate: rate);
        // Burst has just added this emitter, so the lookup cannot come back empty.
        var e = t.GetComponent<ParticleEmitter>()!;
        e.Direction = Vector3.UnitY;
        e.Spread = 0.25f;
        e.EmitRadius = radius * 0.4f;
        return t;
    }

    private static GameObject Explosion(Color color, float scale)
    {
        // Scale affects speed and size but not particle count or lifetime. BossGroundExplosion, at
        // scale 5, gets a speed of 25 and a start size of 3.
        var t = Burst(color, new Color(0.25f, 0.22f, 0.2f, 0f), 36, 5f * scale, 0.8f, 0.6f * scale, 1f);
        // The smoke sits on a child, so the root keeps the one emitter that Burst gave it. It
        // lives 1.6 s against the flash's 0.8 s and so lingers after it.
        var smoke = new GameObject("smoke", t.Transform);
        var s = smoke.AddComponent<ParticleEmitter>();
        s.Burst = 16;
        s.Speed = 1.2f * scale;
        s.Lifetime = 1.6f;
        s.StartSize = 0.8f * scale;
        // Unlike the flash, the smoke grows, to twice its first size. Loop, rate and duration are
        // not set here and keep the emitter's defaults.
        s.EndSize = 1.6f * scale;
        s.StartColor = new Color(0.3f, 0.3f, 0.3f, 0.7f);
        s.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
        s.Gravity = -0.6f;
        return t;
    }

    // The thrown fireball: a glowing ball without gravity that bursts into its explosion on its first solid contact.
    private static GameObject FireBall()
    {
        var t = Orb(new Color(1f, 0.5f, 0.1f), 0.8f);
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, new Color(1f, 0.9f, 0.45f), new Vector3(0.5f)).Unlit = true;
        var body = t.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        // Half the orb's size of 0.8, so contact happens at about the visible surface. It is left
        // solid and not made a trigger, because the burst depends on a real contact.
        t.AddComponent<SphereCollider>().Radius = 0.4f;
        t.AddComponent<ProjectileMover>().projectileType = ProjectileType.FIREBALL;
        return t;
    }

    // The big fireball: a slow, heavy-looking orb of blue fire. Thrown, it drifts along the aim; its solid collider
    // comes on only once it is well away from the hero, and on its first contact it bursts like the fireball.
    private static GameObject SpiritBomb()
    {
        var t = Orb(new Color(0.4f, 0.75f, 1f), 1.4f);
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, new Color(0.85f, 0.95f, 1f), new Vector3(0.8f)).Unlit = true;
        // Orb has already put a trail emitter on the root, so this second one goes on a child.
        // Trail returns the emitter, which lets the radius be widened in the same statement.
        Trail(new GameObject("Flames", t.Transform), 50f, 1.5f, 0.5f, 0.6f, new Color(0.55f, 0.8f, 1f, 0.9f), new Color(0.2f, 0.35f, 1f, 0f)).EmitRadius = 0.6f;
        var body = t.AddComponent<Rigidbody>();
        // Light, so the thrower's one push sends it off at walking pace.
        body.Mass = 0.5f;
        body.UseGravity = false;
        // Forces do not move a kinematic body, so the bomb stays where it is held until this is
        // switched off; a push given before that would be lost.
        body.IsKinematic = true;
        var c = t.AddComponent<SphereCollider>();
        c.Radius = 0.7f;
        c.Enabled = false;
        // The script gets the same collider that was just disabled, so it can switch it on later.
        // Without this reference the bomb would fly with no contact.
        t.AddComponent<SpiritBombScript>().damageCollider = c;
        t.AddComponent<ProjectileMover>().projectileType = ProjectileType.FIREBALL;
        // Replaces the component's default of 3 s. The countdown restarts each time the object is
        // shown, so it suits reuse from a pool.
        t.AddComponent<DeactiveDelay>().LifeTime = 10f;
        return t;
    }

    // The electric web's ball: a crackling orb without gravity that its mover pushes on toward the aim; it shocks
    // what it strikes and goes out there, or after 4 s in the air.
    private static GameObject ElectricBall()
    {
        var t = Orb(new Color(0.55f, 0.9f, 1f), 0.7f);
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, new Color(0.92f, 1f, 1f), new Vector3(0.38f)).Unlit = true;
        // On a child for the same reason as the bomb's flames: the root already carries the orb's
        // own trail.
        Trail(new GameObject("Sparks", t.Transform), 30f, 3f, 0.18f, 0.12f, new Color(0.85f, 0.97f, 1f), new Color(0.3f, 0.55f, 1f, 0f));
        var body = t.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        t.AddComponent<SphereCollider>().Radius = 0.35f;
        // The mover is the same component the fireball uses; this type is what tells the two
        // apart.
        t.AddComponent<ProjectileMover>().projectileType = ProjectileType.ELECTRICBALL;
        t.AddComponent<DeactiveDelay>().LifeTime = 4f;
        return t;
    }

    // The fireball's burst: its blast damages what stands round it, never the hero who threw it. Kept switched off
    // so a copy only bursts where it is placed.
    private static GameObject FireBallExplosion()
    {
        var t = Explosion(new Color(1f, 0.7f, 0.2f), 3f);
        // The mask has every layer bit set except the hero's. If that layer were 3, 1 << 3 is 8
        // and ~8 clears just that bit.
        t.AddComponent<ExplosionEffectScript>().explosionObjectsLayer = ~(1 << HeroBuilder.PlayerLayer);
        t.SetActive(false);
        return t;
    }

    private static GameObject Orb(Color color, float size)
    {
        var t = GameObject.CreateTemplate("orb");
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, color, new Vector3(size));
        // Adds an emitter to the orb itself, so a caller wanting a second stream needs a child
        // object. The particles scale with the orb: size 0.8 gives 0.48, fading from 0.8 alpha to
        // none.
        Trail(t, 40f, 0.5f, 0.4f, size * 0.6f, color.WithAlpha(0.8f), color.WithAlpha(0f));
        return t;
    }

    /// <summary>A steady stream of particles behind a flying object.</summary>
    public static ParticleEmitter Trail(GameObject t, float rate, float speed, float life, float size, Color start, Color end)
    {
        var trail = t.AddComponent<ParticleEmitter>();
        // No opening burst, only the steady rate. About rate times life particles are alive at
        // once: an orb's 40 per second for 0.4 s makes 16.
        trail.Burst = 0;
        trail.RatePerSecond = rate;
        trail.Loop = true;
        trail.Duration = 1f;
        trail.Speed = speed;
        trail.Lifetime = life;
        trail.StartSize = size;
        // A fixed end size, not a share of the start size as in Burst, so wide and thin trails
        // both taper to the same point.
        trail.EndSize = 0.05f;
        trail.StartColor = start;
        trail.EndColor = end;
        return trail;
    }

    /// <summary>A flying orb that strikes the hero it touches and burns out after 4 s.</summary>
    private static GameObject EnemyFireball(GameObject t)
    {
        var body = t.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var c = t.AddComponent<SphereCollider>();
        c.Radius = 0.7f;
        // A trigger reports the overlap without shoving the hero, unlike the solid collider on the
        // hero's own fireball.
        c.IsTrigger = true;
        t.AddComponent<CastFireballDamageToPlayer>();
        t.AddComponent<DeactiveDelay>().LifeTime = 4f;
        return t;
    }

    // The thrown twister: a spinning funnel without gravity that hurts what it sweeps through.
    private static GameObject ThrownTornado()
    {
        var t = Tornado();
        var body = t.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        var c = t.AddComponent<SphereCollider>();
        c.Radius = 1.2f;
        // As a trigger it passes through what it touches, so one throw can hurt several targets
        // instead of stopping at the first.
        c.IsTrigger = true;
        t.AddComponent<CastDamageOnTrigger>();
        // Raised by 1 so that the funnel stands above the object's origin, where the particles
        // start, and is not centred on it.
        ShapeRenderer.Add(t, PrimitiveShape.Cone, new Color(0.8f, 0.82f, 0.86f, 0.5f), new Vector3(1.6f, 2.4f, 1.6f), new Vector3(0f, 1f, 0f)).Unlit = true;
        t.AddComponent<Rotate>();
        return t;
    }

    private static GameObject Tornado()
    {
        var t = GameObject.CreateTemplate("tornado");
        var e = t.AddComponent<ParticleEmitter>();
        e.Burst = 0;
        // With a lifetime of 1 s this keeps about 80 particles alive.
        e.RatePerSecond = 80f;
        e.Loop = true;
        e.Duration = 1f;
        e.Direction = Vector3.UnitY;
        e.Spread = 0.35f;
        e.Speed = 6f;
        e.Lifetime = 1f;
        e.EmitRadius = 1.2f;
        e.StartSize = 0.6f;
        // Particles more than double in size as they rise, which widens the funnel towards its
        // top.
        e.EndSize = 1.4f;
        e.StartColor = new Color(0.75f, 0.78f, 0.82f, 0.8f);
        e.EndColor = new Color(0.6f, 0.62f, 0.66f, 0f);
        return t;
    }

    private static GameObject Tracer(Color color)
    {
        var t = GameObject.CreateTemplate("tracer");
        // The streak is long on Z, so whoever places it must turn its forward axis along the shot.
        // It has no body, collider or script and does not move by itself.
        var r = ShapeRenderer.Add(t, PrimitiveShape.Cube, color, new Vector3(0.05f, 0.05f, 1.2f));
        r.Unlit = true;
        return t;
    }

    // The ray-cast guns' tracer: a line the shot draws from the muzzle to the hit point.
    private static GameObject GunTracer()
    {
        var t = GameObject.CreateTemplate("gun tracer");
        // No shape is added, since the line component is the only thing here that can draw.
        t.AddComponent<BulletLine>();
        return t;
    }

    // The pistols' round: a bright slug that flies to the hit point with a pooled trail behind it.
    private static GameObject PistolRound()
    {
        var t = GameObject.CreateTemplate("pistol round");
        // Stretched along Z, the direction of flight. With no body or collider on the template,
        // physics plays no part in its hit.
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, new Color(1f, 0.95f, 0.7f), new Vector3(0.09f, 0.09f, 0.2f)).Unlit = true;
        t.AddComponent<BulletProjectile>();
        return t;
    }

    // The launcher's rocket: a body without gravity that bursts on its first solid contact.
    private static GameObject Rocket()
    {
        var t = GameObject.CreateTemplate("rocket");
        // The cylinder's long axis is Y; a quarter turn about X lays it along Z. The rotation is
        // set on the returned shape, so the rocket's own axes stay as they are.
        ShapeRenderer.Add(t, PrimitiveShape.Cylinder, new Color(0.35f, 0.4f, 0.32f), new Vector3(0.14f, 0.5f, 0.14f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The red nose sits at positive Z and so marks the front end.
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, new Color(0.8f, 0.2f, 0.1f), new Vector3(0.15f), new Vector3(0f, 0f, 0.25f));
        var body = t.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        var c = t.AddComponent<SphereCollider>();
        c.Radius = 0.2f;
        c.IsTrigger = true;
        t.AddComponent<RpgProjectile>();
        Trail(t, 60f, 1f, 0.3f, 0.25f, new Color(1f, 0.75f, 0.3f), new Color(0.5f, 0.5f, 0.5f, 0f));
        return t;
    }

    private static GameObject Skeleton()
    {
        var t = GameObject.CreateTemplate("skeleton");
        var bone = new Color(0.93f, 0.92f, 0.85f);
        // Heights are measured from the feet: skull at 1.65, torso at 1.15, and the two legs at
        // 0.4, mirrored 0.12 to either side. The object must therefore be placed at ground level.
        ShapeRenderer.Add(t, PrimitiveShape.Sphere, bone, new Vector3(0.28f), new Vector3(0f, 1.65f, 0f));
        ShapeRenderer.Add(t, PrimitiveShape.Capsule, bone, new Vector3(0.18f, 0.7f, 0.18f), new Vector3(0f, 1.15f, 0f));
        ShapeRenderer.Add(t, PrimitiveShape.Capsule, bone, new Vector3(0.1f, 0.8f, 0.1f), new Vector3(-0.12f, 0.4f, 0f));
        ShapeRenderer.Add(t, PrimitiveShape.Capsule, bone, new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0.12f, 0.4f, 0f));
        // EndSize is not set here, so the sparks end at the emitter's default size.
        var sparks = t.AddComponent<ParticleEmitter>();
        sparks.Burst = 10;
        sparks.RatePerSecond = 25f;
        sparks.Loop = true;
        sparks.Duration = 1f;
        sparks.EmitRadius = 0.6f;
        sparks.Speed = 2f;
        sparks.Lifetime = 0.3f;
        sparks.StartSize = 0.12f;
        sparks.StartColor = new Color(0.6f, 0.9f, 1f);
        sparks.EndColor = new Color(0.3f, 0.5f, 1f, 0f);
        t.AddComponent<SkeletonDissolveScript>();
        return t;
    }

    private static GameObject PointSource()
    {
        var t = GameObject.CreateTemplate("PointSource");
        // Stays silent when it is shown; the user of the copy must supply the clip and start it.
        t.AddComponent<AudioSource>().PlayOnAwake = false;
        return t;
    }
}
