/*
 * Holds the state of one banner and passes its loads to the service, which later answers through
 * CompleteLoad or FailLoad. Those raise the view's events, and Destroy silences the view for good.
 */
namespace Zarnik.Engine;

/// <summary>A banner of the simulated network: on screen once loaded, until hidden or destroyed.</summary>
public sealed class SimulatedBannerView : IBannerView
{
    private readonly SimulatedAdsService service;
    private bool hidden;

    internal SimulatedBannerView(SimulatedAdsService service, string adUnitId, AdSize size, AdPosition position)
    {
        this.service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Hiding is kept apart from loading, so a banner hidden before its answer arrives stays off
    /// screen until Show is called.
    /// </summary>
    public bool IsVisible => IsLoaded && !hidden && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    public AdResponseInfo? ResponseInfo { get; private set; }

    /// <summary>Loads made with this view.</summary>
    public int LoadCount { get; private set; }

    public void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        LoadCount++;
        service.LoadBanner(this, request);
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        if (IsDestroyed) return;
        // Set before the service is told, so a pending load answer finds the view destroyed and is
        // dropped.
        IsDestroyed = true;
        service.Released(this);
    }

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

    internal void CompleteLoad(AdResponseInfo info, AdValue value)
    {
        if (IsDestroyed) return;
        IsLoaded = true;
        ResponseInfo = info;
        Loaded?.Invoke();
        // Checked again because a Loaded handler may have destroyed the view.
        if (!IsDestroyed) Paid?.Invoke(value);
    }

    /// <summary>
    /// Leaves IsLoaded and ResponseInfo alone, so a failed reload keeps the earlier banner on
    /// screen.
    /// </summary>
    internal void FailLoad(AdError error)
    {
        if (!IsDestroyed) LoadFailed?.Invoke(error);
    }

    public override string ToString() => $"banner {AdUnitId} {Size} {Position}";
}
