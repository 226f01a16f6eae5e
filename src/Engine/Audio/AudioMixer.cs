namespace Zarnik.Engine;

/// <summary>
/// A tree of named groups that sources send their output to; a group's volume and mute apply to everything routed
/// into it or into any group below it. Every mixer has a master group at the root. Group paths read
/// "Master/Vehicles/CarRadio".
/// </summary>
public sealed class AudioMixer : EngineObject
{
    private string name;

    public AudioMixer(string name, string masterName = "Master")
    {
        this.name = name ?? string.Empty;
        Master = new AudioMixerGroup(this, masterName, null);
    }

    public override string Name { get => name; set => name = value ?? string.Empty; }

    public AudioMixerGroup Master { get; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    /// <exception cref="ArgumentException">The parent belongs to another mixer.</exception>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (!ReferenceEquals(parent.Mixer, this)) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, groupName, parent);
        parent.AddChild(group);
        return group;
    }

    /// <summary>Every group, the master first, depth first in the order they were added.</summary>
    public IEnumerable<AudioMixerGroup> Groups => Master.SelfAndDescendants();

    /// <summary>
    /// The groups whose path contains <paramref name="subPath"/> (ignoring case), in tree order: "SFX" finds
    /// "Master/SFX" and "Master/SFX/Impacts"; "Master" finds every group. Empty for a null or empty text.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string? subPath)
    {
        if (string.IsNullOrEmpty(subPath)) return [];
        return Groups.Where(g => g.Path.Contains(subPath, StringComparison.OrdinalIgnoreCase)).ToArray();
    }
}
