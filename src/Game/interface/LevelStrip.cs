using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One button of a level strip.</summary>
public interface ILevelStripItem
{
    void EnableLock(bool enable);

    void EnableOutline(bool enable);

    void EnableWatchVideoBtn(bool enable);
}

/// <summary>
/// The routine every level strip (career, sniper, boss) shares: the levels reached are open, the next one is locked,
/// the strip scrolls to the last level reached, and a pick outlines one open level. The strip keeps its place as built,
/// so a refresh never drifts it.
/// </summary>
public struct LevelStrip
{
    /// <summary>Distance between two items of a strip, canvas units.</summary>
    public const float ItemSpacing = 464.24f;

    private Vector2 home;
    private bool homeTaken;

    public void TakeHome(RectTransform? content)
    {
        if (homeTaken || content is null) return;
        home = content.AnchoredPosition;
        homeTaken = true;
    }

    /// <summary>Opens the items up to <paramref name="unlocked"/>, locks the next when there is one, and scrolls.</summary>
    public void Show<T>(T?[] items, RectTransform? content, int unlocked, int totalLevels) where T : Component, ILevelStripItem
    {
        for (var i = 0; i <= unlocked; i++) Item(items, i)?.EnableLock(false);
        if (unlocked + 1 < totalLevels) Item(items, unlocked + 1)?.EnableLock(true);
        TakeHome(content);
        if (content is not null) content.AnchoredPosition = home with { X = home.X + (unlocked - 1) * -ItemSpacing };
    }

    /// <summary>Outlines <paramref name="index"/> among the open items; false, changing nothing, past them.</summary>
    public static bool Select<T>(T?[] items, int unlocked, int index) where T : Component, ILevelStripItem
    {
        if (index > unlocked) return false;
        for (var i = 0; i <= unlocked; i++) Item(items, i)?.EnableOutline(i == index);
        return true;
    }

    /// <summary>A rewarded video opened the level after <paramref name="current"/>: that one becomes current (up to
    /// <paramref name="lastBump"/> + 1), and the video offer moves on to the one after it (up to
    /// <paramref name="lastOffer"/> + 1). Returns the new current level.</summary>
    public static int PassVideoOffer<T>(T?[] items, int current, int lastBump, int lastOffer) where T : Component, ILevelStripItem
    {
        if (current <= lastBump) current++;
        Item(items, current)?.EnableWatchVideoBtn(false);
        if (current <= lastOffer) Item(items, current + 1)?.EnableWatchVideoBtn(true);
        return current;
    }

    public static T? Item<T>(T?[] items, int i) where T : Component => i >= 0 && i < items.Length && items[i] ? items[i] : null;
}
