namespace Zarnik.Engine;

/// <summary>One group of an <see cref="AudioMixer"/>; made by <see cref="AudioMixer.AddGroup"/>.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    private readonly List<AudioMixerGroup> children = new();
    private string name;
    private float volume = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        this.name = name ?? string.Empty;
        Parent = parent;
    }

    public override string Name { get => name; set => name = value ?? string.Empty; }

    public AudioMixer Mixer { get; }

    /// <summary>Null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>Linear gain 0..1 of this group alone.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Mute { get; set; }

    /// <summary>Names from the master group down to this one, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>The gain a source routed here gets: the product of the volumes up to the master, 0 when any of them is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            var v = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                if (g.Mute) return 0f;
                v *= g.volume;
            }
            return v;
        }
    }

    internal void AddChild(AudioMixerGroup child) => children.Add(child);

    internal IEnumerable<AudioMixerGroup> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.SelfAndDescendants()) yield return d;
    }
}
