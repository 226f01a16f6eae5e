using System.Numerics;
using Zarnik.Engine;
using YVK;
using Zarnik.Game;

/// <summary>
/// What a sniper-scene vehicle does at its death: a convoy car breaks apart (its body, cabin and wheels are separate
/// parts that turn black and come loose in a blast), a helicopter catches fire and drops from the sky.
/// </summary>
public static class SniperWreckBuilder
{
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.06f);
    private static readonly Color Glass = new(0.35f, 0.45f, 0.55f);

    /// <summary>The car's drawing as loose parts, its blast and its break-apart, bound to the car's death.</summary>
    public static ExplosionEffectOnDrone Car(GameObject car, EnemyHealthManager health, Color paint)
    {
        var effect = car.AddComponent<ExplosionEffectOnDrone>();
        effect.useForceGivenInInspector = true;
        Part(effect, car, "Car Body", PrimitiveShape.Cube, paint, new Vector3(1.8f, 0.7f, 4.2f), new Vector3(0f, 0.55f, 0f), Quaternion.Identity);
        Part(effect, car, "Car Cabin", PrimitiveShape.Cube, Glass, new Vector3(1.6f, 0.55f, 2.2f), new Vector3(0f, 1.15f, -0.2f), Quaternion.Identity);
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -0.92f : 0.92f, 0.35f, i < 2 ? 1.35f : -1.35f);
            Part(effect, car, "Car Wheel", PrimitiveShape.Cylinder, Tyre, new Vector3(0.7f, 0.25f, 0.7f), at, side);
        }
        effect.explosionObj = Blast(car, new Vector3(0f, 1f, 0f), 1f);
        health.ondeath.AddListener(effect.Explode);
        return effect;
    }

    /// <summary>The helicopter's fire and its drop, bound to its death.</summary>
    public static DestroyHelicopterAfterDelay Helicopter(GameObject helicopter, EnemyHealthManager health)
    {
        var drop = helicopter.AddComponent<DestroyHelicopterAfterDelay>();
        drop.obj = helicopter;
        drop.explosion = Blast(helicopter, new Vector3(0f, 0.4f, 0.4f), 1.6f);
        health.ondeath.AddListener(drop.Explode);
        return drop;
    }

    private static void Part(ExplosionEffectOnDrone effect, GameObject car, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, Quaternion turn)
    {
        var part = new GameObject(name, car.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = turn;
        effect.parts.Add(part.Transform);
        effect.renders.Add(ShapeRenderer.Add(part, shape, color, size));
    }

    // A fireball with flying embers, rising smoke and the blast's sound, hidden until the death shows it.
    private static GameObject Blast(GameObject owner, Vector3 at, float scale)
    {
        var blast = new GameObject(owner.Name + " Explosion", owner.Transform);
        blast.Transform.LocalPosition = at;
        // The flash lasts a moment; the smoke goes on rising from the wreck.
        var flash = new GameObject("Fireball", blast.Transform);
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(1f, 0.45f, 0.1f), new Vector3(2.6f * scale)).Unlit = true;
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(1f, 0.85f, 0.3f), new Vector3(1.4f * scale), new Vector3(0f, 0.3f * scale, 0f)).Unlit = true;
        flash.AddComponent<DeactiveDelay>().LifeTime = 1f;
        var embers = blast.AddComponent<ParticleEmitter>();
        embers.Burst = 30;
        embers.Speed = 7f * scale;
        embers.Lifetime = 0.9f;
        embers.StartSize = 0.5f * scale;
        embers.EndSize = 0.15f;
        embers.StartColor = new Color(1f, 0.6f, 0.2f);
        embers.EndColor = new Color(0.3f, 0.25f, 0.2f, 0f);
        embers.Gravity = 2f;
        var smoke = new GameObject("Smoke", blast.Transform).AddComponent<ParticleEmitter>();
        smoke.Loop = true;
        smoke.Duration = 1f;
        smoke.RatePerSecond = 10f;
        smoke.Burst = 6;
        smoke.Speed = 1.5f * scale;
        smoke.Direction = Vector3.UnitY;
        smoke.Spread = 0.3f;
        smoke.Lifetime = 2.2f;
        smoke.StartSize = 1f * scale;
        smoke.EndSize = 2.4f * scale;
        smoke.StartColor = new Color(0.2f, 0.2f, 0.2f, 0.75f);
        smoke.EndColor = new Color(0.45f, 0.45f, 0.45f, 0f);
        smoke.Gravity = -0.8f;
        var sound = blast.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Shared.Get(GameSounds.Blast);
        sound.SpatialBlend = 0f;
        blast.SetActive(false);
        return blast;
    }
}
