namespace Zarnik.Engine;

/// <summary>Application-level facts and switches of the current world.</summary>
public static class Application
{
    private static World W => World.Require();

    /// <summary>Asks the host to end the run after this frame; quit hooks run then.</summary>
    public static void Quit() => W.RequestQuit();

    public static bool IsQuitting => W.IsQuitting;

    public static string Version => W.Options.AppVersion;

    public static string Identifier => W.Options.AppIdentifier;

    /// <summary>The data folder (saves, preferences); empty when the run keeps everything in memory.</summary>
    public static string PersistentDataPath => W.Options.DataFolder ?? string.Empty;

    public static int TargetFrameRate { get => W.TargetFrameRate; set => W.TargetFrameRate = value; }

    /// <summary>Vertical sync interval the game asks for (0 = off). The window host keeps vsync off either way.</summary>
    [field: RunState]
    public static int VSyncCount { get; set; }

    public static bool IsFocused => W.HasFocus;

    public static bool IsDebugBuild => W.Options.IsDebugBuild;

    public static bool IsHeadless => W.Options.Headless;

    /// <summary>Tells every component the window gained or lost focus, as the host does when it happens.</summary>
    public static void SimulateFocus(bool hasFocus) => W.SetFocus(hasFocus);

    /// <summary>Links the game would open; recorded (and traced) rather than opened from the engine.</summary>
    public static void OpenURL(string url) => W.OpenUrl(url);
}
