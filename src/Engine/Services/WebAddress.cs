namespace Zarnik.Engine;

/// <summary>The only addresses the game hands to a browser: absolute http or https addresses with a host.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || !IsSafe(uri)) return false;
        address = uri;
        return true;
    }

    public static bool IsSafe(Uri? address) =>
        address is { IsAbsoluteUri: true } a && (a.Scheme == Uri.UriSchemeHttp || a.Scheme == Uri.UriSchemeHttps) && a.Host.Length > 0
        && string.IsNullOrEmpty(a.UserInfo);

    /// <summary>The world's opener: the registered one, else a <see cref="LocalUrlOpener"/> that opens nothing.</summary>
    public static IUrlOpener Opener(World world) => world.Services.GetOrAdd<IUrlOpener>(_ => new LocalUrlOpener());
}
