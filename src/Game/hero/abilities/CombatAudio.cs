using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>The fight's sounds on their owner: one effects source per sound, made on first use under the owner.</summary>
public static class CombatAudio
{
    /// <summary>Plays the catalogue sound <paramref name="clip"/> from <paramref name="owner"/>; with
    /// <paramref name="unlessPlaying"/> a sound still playing is not restarted (the empty click repeats every step).</summary>
    public static void Play(Component owner, string clip, bool unlessPlaying = false)
    {
        if (!owner) return;
        var source = SourceFor(owner.GameObject, clip);
        if (unlessPlaying && source.IsPlaying) return;
        source.Play();
    }

    public static AudioSource SourceFor(GameObject owner, string clip)
    {
        var name = "CombatAudio " + clip;
        foreach (var child in owner.Transform.Children)
            if (child.GameObject.Name == name && child.GameObject.GetComponent<AudioSource>() is { } found) return found;
        var go = new GameObject(name, owner.Transform);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = GameSounds.Shared.Get(clip);
        source.OutputAudioMixerGroup = HelperFunctionsZK.GetAudioMixerByName("SFX");
        return source;
    }
}
