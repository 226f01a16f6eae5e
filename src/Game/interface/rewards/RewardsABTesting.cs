/*
 * Applies the spinner look chosen by GlobalGameManager. Awake reads the switch, the heading and
 * the button colour; Start then either plays the listed tweens or calls ChangeUI on the listed
 * items, so it depends on the revertRewardsUI that Awake has set. While enabled, the component
 * also listens to the spinner's static stop event.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The spinner's remote look: its heading, the watch-video buttons' colour, and the new animated look or
/// the old look restored item by item.</summary>
public sealed class RewardsABTesting : Component
{
    public bool revertRewardsUI;
    public List<ChangeableRewardUIItem> uiItems = new();
    public Button? ClaimRewardButton;
    public List<UITweenAnimation?> tweensToPlay = new();
    public Image?[] changeImagesColorList = [];
    public Sprite? redButtonSprite, greenButtonSprite;
    public Text? spinnerHeadingText;

    /// <summary>The colours the two button sprites carry.</summary>
    public Color redButtonColor = new(0.86f, 0.18f, 0.16f), greenButtonColor = new(0.2f, 0.72f, 0.28f);

    protected override void Awake()
    {
        var ggm = GlobalGameManager.Instance;
        // With no GlobalGameManager the switch counts as off, so the old look is chosen.
        revertRewardsUI = !(ggm?.changeRewardsUI ?? false);
        if (spinnerHeadingText && ggm is not null) spinnerHeadingText!.Value = ggm.spinnerHeadingText;
        if (revertRewardsUI || ggm is null) return;
        // Only the exact strings "red" and "green" pick a sprite; another value gives null and
        // leaves the images as they were built.
        var (sprite, color) = ggm.watchVideoButtonColor switch
        {
            "red" => (redButtonSprite, redButtonColor),
            "green" => (greenButtonSprite, greenButtonColor),
            _ => ((Sprite?)null, default(Color)),
        };
        if (sprite is null) return;
        foreach (var img in changeImagesColorList)
            if (img)
            {
                img!.Sprite = sprite;
                img.Color = color;
            }
    }

    protected override void OnEnable() => RandomRewardGiverScript.spinnerStoppedEvent += StartCountDown;

    /// <summary>
    /// The event is static and outlives this component, so without this the handler would still be
    /// called after disabling.
    /// </summary>
    protected override void OnDisable() => RandomRewardGiverScript.spinnerStoppedEvent -= StartCountDown;

    protected override void Start()
    {
        if (!revertRewardsUI)
        {
            ClaimRewardButton?.OnClick.AddListener(() => { });
            foreach (var tween in tweensToPlay)
                if (tween)
                {
                    tween!.AutoPlay = true;
                    tween.Play();
                }
        }
        else foreach (var item in uiItems) item?.ChangeUI();
    }

    public void StartCountDown() { }

    public void StartTimer(bool start) { }
}
