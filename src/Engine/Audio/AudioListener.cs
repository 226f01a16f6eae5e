namespace Zarnik.Engine;

/// <summary>
/// The ears of the scene, usually on the main camera. Playback is flat, so the component itself only marks where
/// they are; <see cref="Volume"/> and <see cref="Pause"/> act on every source of the current world.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Overall gain 0..1 of every source that does not ignore it.</summary>
    public static float Volume
    {
        get => System.ListenerVolume;
        set => System.ListenerVolume = value;
    }

    /// <summary>Holds every source that does not ignore it; their clips neither sound nor run out until released.</summary>
    public static bool Pause
    {
        get => System.ListenerPaused;
        set => System.ListenerPaused = value;
    }

    private static AudioSystem System => AudioSystem.Ensure(World.Require());
}
