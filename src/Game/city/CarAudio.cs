using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A car's engine sound: one looping source whose pitch and volume follow the car's speed, from its traffic driver
/// while in traffic and from its body while driven. With a mixer set, the sources it creates play through the
/// first group named <see cref="audioMixerGroupName"/>. It plays only within earshot of the camera.
/// </summary>
public sealed class CarAudio : Component
{
    public AudioClip? engineClip;
    public AudioMixer? m_AudioMixer;
    public string audioMixerGroupName = "CarRadio";
    public float lowPitch = 0.7f;
    public float highPitch = 1.6f;
    public float maxVolume = 0.35f;

    /// <summary>Speed at which the pitch tops out, m/s.</summary>
    public float topSpeed = 25f;

    public float maxDistance = 45f;

    private readonly List<AudioSource> sources = new();
    private AudioSource? engine;
    private TrafficVehicle? traffic;
    private Rigidbody? body;

    public AudioSource? EngineSource => engine;

    protected override void Awake()
    {
        traffic = GetComponent<TrafficVehicle>();
        body = GetComponent<Rigidbody>();
    }

    protected override void OnEnable()
    {
        if (engine is null && engineClip is not null) engine = CreateSource("Engine Sound", engineClip);
        if (engine is not null && !engine.IsPlaying) engine.Play();
    }

    protected override void OnDisable() => engine?.Stop();

    protected override void Update()
    {
        if (engine is null) return;
        // Out of earshot the source stops, so a street of cars costs only the few that can be heard.
        var audible = Camera.Main is not { } ear || Vector3.DistanceSquared(ear.Transform.Position, Transform.Position) < maxDistance * maxDistance;
        if (!audible)
        {
            if (engine.IsPlaying) engine.Stop();
            return;
        }
        if (!engine.IsPlaying) engine.Play();
        var speed = traffic is { IsActiveAndEnabled: true } ? traffic.Speed : body?.Velocity.Length() ?? 0f;
        var k = Math.Clamp(speed / topSpeed, 0f, 1f);
        engine.Pitch = lowPitch + (highPitch - lowPitch) * k;
        engine.Volume = maxVolume * (0.45f + 0.55f * k);
    }

    /// <summary>Routes the sources (made and to come) to the mixer's group of that name.</summary>
    public void SetAudioMixer(AudioMixer? mixer, string groupName)
    {
        m_AudioMixer = mixer;
        audioMixerGroupName = groupName;
        foreach (var s in sources) Route(s);
    }

    private AudioSource CreateSource(string name, AudioClip clip)
    {
        var go = new GameObject(name, Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.MaxDistance = maxDistance;
        source.Volume = 0f;
        Route(source);
        sources.Add(source);
        return source;
    }

    private void Route(AudioSource source)
    {
        if (m_AudioMixer is null) return;
        var groups = m_AudioMixer.FindMatchingGroups(audioMixerGroupName);
        if (groups.Length > 0) source.OutputAudioMixerGroup = groups[0];
    }
}
