/*
 * Repaints the level strip from the unlocked count whenever the screen is enabled or a level is
 * picked. OnEnable goes through SetLevelUI and a pick through SetCurrentLevel; both paint the
 * locked and unlocked looks first and finish in Choose, which lays the selected look on top and
 * stores the level in DataManager. Level indexes start at 0 while the unlocked number is a count,
 * so a level is open when its index is below that count.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A mission screen of the sniper menu: the strip of numbered level buttons, the chosen level's texts, the selected
/// gun's name and picture and the play button. It opens on the last unlocked level; a locked pick shows its texts but
/// hides play.
/// </summary>
public sealed class MissionSelectionUIHandler : Component
{
    public const float StripStep = -250f;
    public const string GunRenderFolder = "LevelSelectionGunsRender/";

    public Text? levelName, levelHeading, levelDescription, targetDescription;
    public Text? selectedGunName;
    public int currentSeletedLevel;
    public LevelButtonUIHandler?[] buttonUIHanadler = [];
    public RectTransform? rect;
    public Image? gunImage;
    public GameObject? playButton;

    private static DataManager? Data => DataManager.Instance;

    /// <summary>
    /// With no DataManager this gives a new default container per read, so callers need no null
    /// check.
    /// </summary>
    private static GameStaticDataContainer Looks => Data?.allStaticData ?? new GameStaticDataContainer();

    /// <summary>
    /// The fallback of 1 keeps the first level open when there is no DataManager.
    /// </summary>
    private static int Unlocked => Data?.GetTotalLevelsUnlocked() ?? 1;

    /// <summary>The sprite resource of gun <paramref name="gun"/>'s picture.</summary>
    public static string GunRenderPath(int gun) => GunRenderFolder + gun.ToString(CultureInfo.InvariantCulture) + "/render";

    protected override void OnEnable()
    {
        // Slides the strip one step left per unlocked level after the first: 1 unlocked gives 0, 4
        // give -750.
        var x = (Unlocked - 1) * StripStep;
        Debug.Log("VF :" + x.ToString(CultureInfo.InvariantCulture));
        Debug.Log(" X Position :" + x.ToString(CultureInfo.InvariantCulture));
        if (rect) rect!.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        SetLevelUI();
        var path = GunRenderPath(Data?.SelectedGun ?? 0);
        // A gun without a picture resource leaves the image as it was.
        if (gunImage && Resources.Load<Sprite>(path) is { } render)
        {
            gunImage!.Sprite = render;
            Debug.Log("SP :" + path);
        }
    }

    public void SetLevelUI()
    {
        var u = Unlocked;
        for (var i = 0; i < buttonUIHanadler.Length; i++)
        {
            // An empty slot is skipped but keeps its index, so the buttons after it are not
            // renumbered.
            if (buttonUIHanadler[i] is not { } b || !b) continue;
            b.SetNumber(i);
            if (i < u) LookUnlocked(b);
            else LookLocked(b);
        }
        // Must follow the loop, which would otherwise paint over the selected look. A count of 0
        // asks for level -1, and Choose ignores it.
        Choose(u - 1);
        ShowSelectedGunIconAndName();
    }

    public void SetCurrentLevel(int level)
    {
        var u = Unlocked;
        // Nothing remembers which button was highlighted, so all go back to the locked look and
        // normal scale before the open ones are repainted.
        ResetAllButtonToLocked();
        // With 3 levels unlocked, index 2 shows play and index 3 hides it. The locked pick still
        // goes through Choose and is stored as the current level.
        playButton?.SetActive(level < u);
        for (var i = 0; i < u && i < buttonUIHanadler.Length; i++)
        {
            if (buttonUIHanadler[i] is not { } b || !b) continue;
            LookUnlocked(b);
            b.SetNormalScale();
            b.SetNumber(i);
        }
        Choose(level);
    }

    public void ResetAllButtonToLocked()
    {
        foreach (var b in buttonUIHanadler)
        {
            if (b is null || !b) continue;
            LookLocked(b);
            b.SetNormalScale();
        }
    }

    public void ShowSelectedGunIconAndName()
    {
        var gun = Data?.SelectedGun ?? 0;
        var guns = Looks.gunData;
        // A gun index outside the table leaves the previous name standing.
        if (selectedGunName && gun >= 0 && gun < guns.Length) selectedGunName!.Value = guns[gun].GunName;
    }

    /// <summary>
    /// Shows a level's texts without selecting it: the highlight, currentSeletedLevel and the
    /// stored level stay as they are.
    /// </summary>
    public void ShowLockedLevelData(int level)
    {
        if (Button(level) is not { } b) return;
        b.firstChild?.SetActive(true);
        ShowTexts(b.levelData);
    }

    private void Choose(int level)
    {
        // An index with no button changes nothing, so the earlier choice stays in force.
        if (Button(level) is not { } b) return;
        var looks = Looks;
        b.SetLook(looks.selectedText, looks.selectedTextColor, looks.levelSelected, looks.selectedTextColor);
        b.SetScaleSelectedSelected();
        ShowTexts(b.levelData);
        b.firstChild?.SetActive(true);
        currentSeletedLevel = level;
        if (Data is { } data) data.currentLevelSelected = level;
    }

    private void ShowTexts(LevelsData d)
    {
        if (levelName) levelName!.Value = d.levelName;
        if (levelHeading) levelHeading!.Value = d.missionHeading;
        if (levelDescription) levelDescription!.Value = d.missionDescription;
        if (targetDescription) targetDescription!.Value = d.targetDescription;
    }

    private static void LookUnlocked(LevelButtonUIHandler b)
    {
        var looks = Looks;
        b.SetLook(looks.unlockedText, Color.White, looks.unlockedSprite, looks.unlockedTextColor);
    }

    private static void LookLocked(LevelButtonUIHandler b)
    {
        var looks = Looks;
        b.SetLook(looks.lockedText, looks.lockedTextColor, looks.lockedSprite, looks.lockedTextColor);
    }

    /// <summary>
    /// Turns an index out of range or an empty slot into null, which lets callers pass an unchecked
    /// level.
    /// </summary>
    private LevelButtonUIHandler? Button(int i) => i >= 0 && i < buttonUIHanadler.Length && buttonUIHanadler[i] is { } b && b ? b : null;
}
