namespace Zarnik.Engine;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, looping or not) and any number of overlapping
/// one-shots. Playback time is unscaled: a clip runs out after its length (divided by the pitch) of real time, also
/// while the game is paused. Only an active and enabled source plays; disabling or destroying it stops everything it
/// plays, and enabling it again starts the clip afresh when <see cref="PlayOnAwake"/> is set.
/// </summary>
/// <remarks>
/// Position in space and <see cref="SpatialBlend"/> are kept for the game but not heard: every voice plays flat.
/// </remarks>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private double pendingTime;
    private AudioSystem? system;

    /// <summary>The main clip. Changing it stops the main clip that plays (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            pendingTime = 0d;
            system?.StopMain(this);
        }
    }

    /// <summary>The main clip starts over when it ends; may change while it plays.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1; applies to the main clip and every one-shot at once.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate, -3..3 as set; played between <see cref="AudioSystem.MinPitch"/> and <see cref="AudioSystem.MaxPitch"/>
    /// (no reverse play). A clip of length L at pitch p lasts L/p.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, -3f, 3f) : 1f;
    }

    /// <summary>Silences the source; its voices go on and keep time.</summary>
    public bool Mute { get; set; }

    /// <summary>Start the main clip each time the source is enabled (on by default, as authored sources expect).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group whose volume and mute apply on top of <see cref="Volume"/>; null for none.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>0 flat, 1 fully positioned; stored only, playback is flat.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Distances of a positioned source's roll-off; stored only.</summary>
    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    /// <summary>Ignore <see cref="AudioListener.Volume"/>.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Keep playing through <see cref="AudioListener.Pause"/> (menu sounds over a paused game).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True while the main clip (also while it waits out <see cref="PlayDelayed"/>) or a one-shot sounds;
    /// false while paused by <see cref="Pause"/>, after it ran out, and after <see cref="Stop"/>.</summary>
    public bool IsPlaying => system is not null && system.IsPlaying(this);

    /// <summary>Seconds into the main clip. Set while it plays to jump there; set before <see cref="Play"/> to start there.</summary>
    public float Time
    {
        get => (float)(system?.MainPosition(this) ?? pendingTime);
        set
        {
            var t = float.IsFinite(value) ? Math.Max(0d, value) : 0d;
            if (system is null || !system.Seek(this, t)) pendingTime = t;
        }
    }

    /// <summary>Plays the main clip from the start (or from a <see cref="Time"/> set before). A paused source resumes
    /// instead; a playing one starts over. Does nothing without a clip or while the source is disabled.</summary>
    public void Play()
    {
        if (!CanPlay("Play") || clip is null) return;
        if (system!.IsMainPaused(this))
        {
            system.ResumeAll(this);
            return;
        }
        system.PlayMain(this, clip, TakePendingTime(), 0d);
    }

    /// <summary>Plays the main clip after <paramref name="delay"/> seconds of unscaled time.</summary>
    public void PlayDelayed(float delay)
    {
        if (!CanPlay("PlayDelayed") || clip is null) return;
        system!.PlayMain(this, clip, TakePendingTime(), float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays, at <see cref="Volume"/> times
    /// <paramref name="volumeScale"/>. The main clip is untouched.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            AudioSystem.Get(World.Require())?.Note($"PlayOneShot without a clip on {Name}");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        system!.PlayOneShot(this, oneShot, volumeScale);
    }

    /// <summary>Ends the main clip and every one-shot; the position returns to 0.</summary>
    public void Stop()
    {
        pendingTime = 0d;
        system?.Stop(this);
    }

    /// <summary>Holds everything the source plays where it is; <see cref="UnPause"/> or <see cref="Play"/> resumes it.</summary>
    public void Pause() => system?.Pause(this);

    public void UnPause() => system?.ResumeAll(this);

    protected override void OnEnable()
    {
        system = AudioSystem.Ensure(World.Require());
        if (PlayOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled && system is not null) return true;
        if (World.Current is { } world) AudioSystem.Get(world)?.Note($"{what} ignored: {(GameObjectOrNull?.Name ?? "?")} is not active and enabled");
        return false;
    }

    private double TakePendingTime()
    {
        var t = pendingTime;
        pendingTime = 0d;
        return t;
    }
}
