namespace Zarnik.Engine;

/// <summary>
/// A banner of one unit, size and position. It shows itself once loaded; <see cref="Hide"/> and <see cref="Show"/>
/// switch it off and on; <see cref="Destroy"/> removes it for good. Events are raised on the main thread.
/// </summary>
public interface IBannerView
{
    string AdUnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    bool IsLoaded { get; }

    /// <summary>Loaded, not hidden and not destroyed: on screen.</summary>
    bool IsVisible { get; }

    bool IsDestroyed { get; }

    AdResponseInfo? ResponseInfo { get; }

    void Load(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdValue>? Paid;
}
