using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A small particle system drawn as camera-facing quads: on enable (or <see cref="Play"/>) it emits a burst and/or a
/// steady rate; each particle moves with its velocity and gravity, shrinks or grows, and fades from the start colour
/// to the end colour over its life. Randomness comes from the world's seeded source.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private readonly List<Particle> particles = new();
    private float emitAccumulator;
    private float playTime;
    private bool playing;

    public int Burst { get; set; } = 12;
    public float RatePerSecond { get; set; }
    public float Duration { get; set; } = 0.2f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float Lifetime { get; set; } = 0.6f;
    public float LifetimeJitter { get; set; } = 0.3f;
    public float Speed { get; set; } = 3f;
    public float SpeedJitter { get; set; } = 0.5f;
    /// <summary>Main emission direction (local space); particles spread around it by <see cref="Spread"/> (0 = straight, 1 = all around).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float Spread { get; set; } = 1f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float Gravity { get; set; }
    public float EmitRadius { get; set; }
    /// <summary>Particles stay in the emitter's space (they follow it) instead of the world.</summary>
    public bool LocalSpace { get; set; }

    public bool IsPlaying => playing || particles.Count > 0;

    public int ParticleCount => particles.Count;

    protected override void OnEnable()
    {
        particles.Clear();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        playing = false;
        particles.Clear();
    }

    public void Play()
    {
        playing = true;
        playTime = 0f;
        emitAccumulator = 0f;
        for (var i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => playing = false;

    public void Clear() => particles.Clear();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (playing)
        {
            playTime += dt;
            if (RatePerSecond > 0f)
            {
                emitAccumulator += RatePerSecond * dt;
                while (emitAccumulator >= 1f)
                {
                    emitAccumulator -= 1f;
                    Emit();
                }
            }
            if (playTime >= Duration)
            {
                if (Loop) playTime = 0f;
                else playing = false;
            }
        }
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += new Vector3(0f, -Gravity * dt, 0f);
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    private void Emit()
    {
        var rnd = World.Require().Random;
        var dir = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var v = Vector3.Normalize(Vector3.Lerp(dir, rnd.OnUnitSphere, Mathf.Clamp01(Spread)) + dir * 1e-3f);
        var speed = Speed * (1f + rnd.Range(-SpeedJitter, SpeedJitter));
        var offset = EmitRadius > 0f ? rnd.InsideUnitSphere * EmitRadius : Vector3.Zero;
        var start = LocalSpace ? offset : Transform.TransformPoint(offset);
        var vel = LocalSpace ? v * speed : Transform.TransformDirection(v) * speed;
        particles.Add(new Particle(start, vel, MathF.Max(0.05f, Lifetime * (1f + rnd.Range(-LifetimeJitter, LifetimeJitter)))));
    }

    public void Draw(DrawList list)
    {
        foreach (var p in particles)
        {
            var k = p.Age / p.Life;
            var pos = LocalSpace ? Transform.TransformPoint(p.Position) : p.Position;
            list.Billboards.Add(new BillboardCommand(pos, StartSize + (EndSize - StartSize) * k, Color.Lerp(StartColor, EndColor, k)));
        }
    }

    private struct Particle
    {
        public Particle(Vector3 position, Vector3 velocity, float life)
        {
            Position = position;
            Velocity = velocity;
            Life = life;
            Age = 0f;
        }

        public Vector3 Position;
        public Vector3 Velocity;
        public float Life;
        public float Age;
    }
}
