using Zarnik.Engine;

/// <summary>Remembers the particle scale a scene gave it; nothing reads it back.</summary>
public sealed class FPSParticleSystemScaler : Component
{
    public float particlesScale = 1f;
    public float oldScale;

    protected override void Start() => oldScale = particlesScale;
}
