using Zarnik.Engine;

/// <summary>When the rate-us popup is offered, per mode and quest or level.</summary>
[DeepCopy]
public sealed class RateUsPopupSettings
{
    public List<bool> showRateUsAfterOpenWorldQuests = new();
    public List<bool> showRateUsAfterCareerModeQuests = new();
    public List<bool> showRateUsAfterSniperModeQuests = new();
    public bool showRateUsPopup = true;
    [InRange(0, 5)]
    public int minimumStarIndexToShowGoogleRatePopup = 4;

    public bool CanShowRateUsPopup() => showRateUsPopup;

    public bool CanShowRateUsPopup(CurrentMode mode, int questNumber) =>
        mode == CurrentMode.SNIPER && Entry(showRateUsAfterSniperModeQuests, questNumber, "sniper level");

    public bool CanShowRateUsPopup(CurrentMode mode, SelectedQuestMode questMode, int questNumber) => mode switch
    {
        CurrentMode.SNIPER => Entry(showRateUsAfterSniperModeQuests, questNumber, "sniper level"),
        CurrentMode.OPENWORLD when questMode == SelectedQuestMode.OPENWORLD => Entry(showRateUsAfterOpenWorldQuests, questNumber - 1, "open-world quest"),
        CurrentMode.OPENWORLD or CurrentMode.CAREER => Entry(showRateUsAfterCareerModeQuests, questNumber, "career quest"),
        _ => false,
    };

    // An index outside a list is an error of the remote data: answer "no popup" and say so.
    private static bool Entry(List<bool> list, int index, string what)
    {
        if (index >= 0 && index < list.Count) return list[index];
        Debug.LogWarning($"No rate-us entry for {what} index {index}.");
        return false;
    }
}
