namespace ZKShop;

/// <summary>The stored status of one item, one record per item of the catalogue in catalogue order.</summary>
public sealed class unlockedStatus
{
    public bool isBought { get; set; }
    public bool isEquipped { get; set; }
    public int watchedVideoCount { get; set; }
}
