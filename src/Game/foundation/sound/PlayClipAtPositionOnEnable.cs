using Zarnik.Engine;

/// <summary>When enabled, plays its clip once from a pooled source at its position.</summary>
public sealed class PlayClipAtPositionOnEnable : Component
{
    public AudioClip? clip;
    public bool noClip;
    public float volume = 1f;

    protected override void Awake() => noClip = clip is null;

    protected override void OnEnable()
    {
        if (noClip || clip is null) return;
        SoundManager.Instance?.PlaySFXAtPoint(Transform.Position, clip, volume);
    }
}
