/*
 * Drives one level button: it shows the number and look it is given and reports clicks to the
 * MissionSelectionUIHandler above it. It does not decide its own state; its callers set the
 * number, look and scale. A click passes levelIndex on, so SetNumber has to run first for any
 * button but the first.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One numbered level button of a mission screen, in one of three looks: locked, unlocked or selected.</summary>
public sealed class LevelButtonUIHandler : Component
{
    public const float SelectedScale = 1.1f;

    public Text? levelStatus;
    public Text? levelName;
    public Image? levelImage;
    public GameObject? firstChild;
    public UITweenAnimation? crossHair;
    public LevelsData levelData = new();
    public int levelIndex;

    private Button? levelButton;
    private MissionSelectionUIHandler? missionUiHandler;

    /// <summary>
    /// Found on first use and then kept, so a click works even before Start; while no parent is
    /// found, each call searches again.
    /// </summary>
    public MissionSelectionUIHandler? Screen => missionUiHandler ??= GetComponentInParent<MissionSelectionUIHandler>();

    protected override void Awake()
    {
        levelButton = GetComponent<Button>();
        levelButton?.OnClick.AddListener(OnButtonClick);
    }

    protected override void Start()
    {
        crossHair?.Stop();
        missionUiHandler ??= GetComponentInParent<MissionSelectionUIHandler>();
    }

    public void OnButtonClick() => Screen?.SetCurrentLevel(levelIndex);

    public void SetNumber(int index)
    {
        levelIndex = index;
        // The index counts from zero and the label from one: index 4 shows 5.
        if (levelName) levelName!.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Gives the button a look: status word and colour, picture, and the number's and crosshair's colour.</summary>
    public void SetLook(string word, Color statusColor, Sprite? picture, Color nameColor)
    {
        if (levelStatus)
        {
            levelStatus!.Value = word;
            levelStatus.Color = statusColor;
        }
        // A null picture keeps the present one instead of blanking the button.
        if (levelImage) levelImage!.Sprite = picture ?? levelImage.Sprite;
        if (levelName) levelName!.Color = nameColor;
        if (crossHair && crossHair!.GetComponent<Image>() is { } mark) mark.Color = nameColor with { A = 0.22f };
    }

    public void SetScaleSelectedSelected()
    {
        // Ends any scaling still running on this transform, otherwise two tweens would write
        // LocalScale at once; SetTarget below is what lets Kill find them.
        Tweens.Kill(Transform);
        Tweens.To(() => Transform.LocalScale, v => Transform.LocalScale = v, Vector3.One * SelectedScale, 0.5f).SetTarget(Transform).SetUpdate(true);
        crossHair?.Play();
    }

    public void SetNormalScale()
    {
        Tweens.Kill(Transform);
        Tweens.To(() => Transform.LocalScale, v => Transform.LocalScale = v, Vector3.One, 0.01f).SetTarget(Transform).SetUpdate(true);
        crossHair?.Stop();
    }
}
