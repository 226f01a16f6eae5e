using Zarnik.Engine;

/// <summary>Switches its object off once its one-shot particles have played out, so the next activation plays again.</summary>
public sealed class HideWhenParticlesDone : Component
{
    private ParticleEmitter? emitter;

    protected override void Awake() => emitter = GetComponent<ParticleEmitter>();

    protected override void LateUpdate()
    {
        if (emitter is { IsPlaying: false }) GameObject.SetActive(false);
    }
}
