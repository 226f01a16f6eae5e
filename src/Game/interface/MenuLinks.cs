using Zarnik.Engine;

/// <summary>
/// The web pages the menu links to. They are settings: an address opens only when it is an absolute http or https
/// address, and it goes to the world's <see cref="IUrlOpener"/> (which headless runs and tests keep from opening).
/// </summary>
public sealed class MenuLinks
{
    public string storePage = "https://zarnik.example.com/store";
    public string developerPage = "https://zarnik.example.com/developer";
    public string privacyPolicy = "https://zarnik.example.com/privacy";

    /// <summary>Opens <paramref name="address"/> when it is a safe web address; false (and a log line) otherwise.</summary>
    public static bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Debug.LogWarning($"Link not opened, not an http(s) address: '{address}'");
            return false;
        }
        return WebAddress.Opener(World.Require()).Open(uri!);
    }
}
