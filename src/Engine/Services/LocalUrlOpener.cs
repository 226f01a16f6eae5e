namespace Zarnik.Engine;

/// <summary>The opener of headless runs and tests: records the addresses it was asked to open and opens nothing.</summary>
public sealed class LocalUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(Uri address)
    {
        if (!WebAddress.IsSafe(address)) return false;
        opened.Add(address);
        return true;
    }
}
