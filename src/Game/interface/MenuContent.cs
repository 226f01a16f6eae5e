using Zarnik.Engine;

/// <summary>
/// The menu's settings, read from <c>content/menu.json</c> next to the game: the link addresses and the loading tips.
/// A missing or unreadable file gives the built-in defaults (and one log line).
/// </summary>
public sealed class MenuContent
{
    public const string FileName = "menu.json";

    private static MenuContent? shipped;

    public MenuLinks links = new();

    public string[] loadingTips = ["Fly, ride and fight: the city is yours."];

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The shipped settings, read once.</summary>
    public static MenuContent Shipped => shipped ??= Load(DefaultPath);

    public static MenuContent Load(string path)
    {
        string? text = null;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Menu settings not read ({e.Message}); using the defaults.");
            return new MenuContent();
        }
        if (!JsonRecords.TryRead<MenuContent>(text, out var content, out var error) || content is null)
        {
            Debug.LogWarning($"Menu settings not read ({error}); using the defaults.");
            return new MenuContent();
        }
        // An empty tip list would leave the loading screen's line blank.
        if (content.loadingTips is not { Length: > 0 }) content.loadingTips = new MenuContent().loadingTips;
        content.links ??= new MenuLinks();
        return content;
    }
}
