using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The arena picker: a row of arena thumbnails, a large preview of the chosen one, a price in coins, buy and play. A
/// purchase spends the shared coin balance and records the choice as "section-arena"; play loads the arena at once.
/// </summary>
public sealed class ArenaSelectionPanelHandler : Component
{
    public const string ArenaScene = "GamePlay_Ixor_New 2";

    public Image?[] allLevelImages = [];
    public GameObject? buyButton;
    public GameObject? playButton;
    public Text? priceText;
    public Image?[] allLockedImages = [];
    public Image? bigThumbImage;
    public int currentlySelectedLevelIndex;
    public int currentlySelectedSectionIndex;

    public void panelEnabled() => ShowInPreview(0);

    public void arenaBtnClicked(int index)
    {
        currentlySelectedLevelIndex = index;
        ShowInPreview(index);
    }

    public void playButtonPressed() => SceneManager.LoadScene(ArenaScene);

    public void buyButtonPressed()
    {
        // A price that is not a whole number sells nothing (rather than reading as free).
        if (priceText is null || !int.TryParse(priceText.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) || price < 0) return;
        if (GlobalGameManager.Instance is not { } ggm || ggm.getCurrentCoins() < price) return;
        ggm.addToCoins(-price, true);
        ggm.selectedLevel = currentlySelectedSectionIndex.ToString(CultureInfo.InvariantCulture) + "-" + currentlySelectedLevelIndex.ToString(CultureInfo.InvariantCulture);
        World.Current?.Trace.Write(TraceTopics.Scene, "arena bought " + ggm.selectedLevel + " " + price.ToString(CultureInfo.InvariantCulture));
    }

    public void setAppropriateLocks()
    {
    }

    public bool showAppropriateButton() => false;

    // The preview takes the thumbnail's picture in its own frame.
    private void ShowInPreview(int index)
    {
        if (bigThumbImage is null || index < 0 || index >= allLevelImages.Length || allLevelImages[index] is not { } thumb) return;
        var frame = bigThumbImage.Sprite;
        bigThumbImage.Sprite = thumb.Sprite is { } picture && frame is not null ? picture with { CornerRadius = frame.CornerRadius, OutlineColor = frame.OutlineColor, OutlineWidth = frame.OutlineWidth } : thumb.Sprite;
        bigThumbImage.Color = thumb.Color;
        if (bigThumbImage.GetComponentInChildren<ArenaLayoutPicture>(true) is { } big && thumb.GetComponentInChildren<ArenaLayoutPicture>(true) is { } small) big.layout = small.layout;
    }
}
