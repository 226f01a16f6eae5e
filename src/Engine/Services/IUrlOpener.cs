namespace Zarnik.Engine;

/// <summary>Opens a web address in the system's browser. Callers pass only addresses that <see cref="WebAddress.TryParse"/> accepted.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="address"/>; false when it was not opened.</summary>
    bool Open(Uri address);
}
