using Zarnik.Engine;

/// <summary>
/// The sniper mode selection: the four sub-modes with their lock marks, the next button shown only for an unlocked
/// one, and the congratulation panel of a sub-mode just opened, which also moves the choice onto it.
/// </summary>
public sealed class ModeSelectionHandler : Component
{
    public GameObject?[] allModes = [];
    public GameObject? nextButton;
    public GameObject? congrats;
    public GameObject? congratsZombie;
    public GameObject? congratsSpecial;

    protected override void OnEnable()
    {
        if (DataManager.Instance is not { } data) return;
        if (data.selectedMode == 2 && data.newModeUnlocked)
        {
            congratsSpecial?.SetActive(true);
            data.selectedMode = 3;
            data.newModeUnlocked = false;
        }
        else if (data.GetTotalLevelsAirportUnlocked() == 6 && data.newModeUnlocked)
        {
            congratsZombie?.SetActive(true);
            data.selectedMode = 2;
            data.newModeUnlocked = false;
        }
        else if (data.GetTotalLevelDownTownUnlocked() == 6 && data.newModeUnlocked)
        {
            congrats?.SetActive(true);
            data.selectedMode = 1;
            data.newModeUnlocked = false;
        }
        OnClick(data.selectedMode);
    }

    public void OnClick(int mode)
    {
        if (DataManager.Instance is not { } data) return;
        data.selectedMode = mode;
        nextButton?.SetActive(!data.CheckModeLocked(mode));
        foreach (var m in allModes) m?.GetComponent<ModeUIHandler>()?.UpdateUI();
        if (mode >= 0 && mode < allModes.Length && allModes[mode]?.GetComponent<ModeUIHandler>() is { } chosen) chosen.selectedImage?.SetActive(true);
    }
}
