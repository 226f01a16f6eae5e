namespace Zarnik.Engine;

/// <summary>
/// A frame driver whose world can take a sound output. The window host installs its device backend through this
/// after the window opens and sets null before it closes; drivers without it simply stay silent.
/// </summary>
public interface IAudioHost
{
    /// <summary>The output for the world's audio; null returns to the silent recorder alone.</summary>
    IAudioBackend? AudioBackend { set; }
}
