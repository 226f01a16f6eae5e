/*
 * Applies one call to the whole set of quest icons: All yields the listed icons and then owIcon,
 * skipping missing ones, for resets and sprite sizing.
 */
using Zarnik.Engine;

/// <summary>The big map's quest icons, for resets and view sizing.</summary>
public sealed class MapQuestIconsAndBigMap : Component
{
    public List<MapIcon_Quest?> mapIcons = new();
    public MapIcon_Quest? owIcon;
    public MoveMap? moveMap;

    private IEnumerable<MapIcon_Quest> All()
    {
        foreach (var icon in mapIcons)
            if (icon is not null && icon) yield return icon;
        if (owIcon is not null && owIcon) yield return owIcon;
    }

    public void ResetAllIcons()
    {
        foreach (var icon in All()) icon.ResetIcon();
    }

    /// <summary>
    /// When both are needed, run this after ResetAllIcons, because ResetIcon puts back an earlier
    /// recorded scale.
    /// </summary>
    public void ResetIconsScaleForMinimap(bool isBigMapEnabled)
    {
        foreach (var icon in All()) icon.SetIconScaleForMinimap(isBigMapEnabled);
    }

    public void EnableOtherIconsAndMapInteractability(bool enable)
    {
        // Goes through mapIcons rather than All, so owIcon's collider is left as it is.
        foreach (var icon in mapIcons)
            if (icon is not null && icon && icon.GetComponent<Collider>() is { } c) c.Enabled = enable;
        if (moveMap is null || !moveMap) return;
        if (moveMap.GetComponent<Collider>() is { } plane) plane.Enabled = enable;
        moveMap.Enabled = enable;
    }
}
