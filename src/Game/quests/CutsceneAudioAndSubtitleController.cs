/*
 * Controls an overlay whose visibility is driven by static events and whose two toggles act on the
 * running cutscene. A cutscene root switching on or off reaches the two-argument EnableCutsceneUI,
 * which shows or hides the overlay and remembers that cutscene as the target for captions. Toggle
 * changes go through CutsceneToggleClicked, which swaps the icon and applies the setting. The ad
 * pair, DisableCutsceneUIIfEnabled and the parameterless EnableCutsceneUI, share uiDisabledDueToAd
 * to hide and restore the overlay in between.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The overlay over a playing cutscene: a sound toggle (mutes the narrators) and a captions toggle. It shows exactly
/// while a cutscene root is on, steps aside while an interstitial is announced and comes back when play resumes;
/// every cutscene's end puts both toggles back on.
/// </summary>
public sealed class CutsceneAudioAndSubtitleController : Component
{
    public enum ClickedToggleType
    {
        sound = 0,
        cc = 1,
    }

    public GameObject? cutsceneRelatedUI;
    public Toggle? soundToggle;
    public Toggle? cctoggle;
    public Image? soundImage;
    public Image? ccImage;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public Sprite? ccOnSprite;
    public Sprite? ccOffSprite;
    public CutsceneObjectScript? currentCutsceneObject;
    public bool uiDisabledDueToAd;

    protected override void OnEnable()
    {
        CutsceneObjectScript.cutsceneEnabledEvent += EnableCutsceneUI;
        ShowingAdDelayed.onShowingAdEvent += DisableCutsceneUIIfEnabled;
        LocalGameManager.onTapToContinuePressedEvent += EnableCutsceneUI;
    }

    /// <summary>
    /// The senders are static events, so each subscription from OnEnable has to be dropped here, or
    /// they would keep calling a disabled overlay.
    /// </summary>
    protected override void OnDisable()
    {
        CutsceneObjectScript.cutsceneEnabledEvent -= EnableCutsceneUI;
        ShowingAdDelayed.onShowingAdEvent -= DisableCutsceneUIIfEnabled;
        LocalGameManager.onTapToContinuePressedEvent -= EnableCutsceneUI;
    }

    protected override void Start()
    {
        soundToggle?.OnValueChanged.AddListener(on => CutsceneToggleClicked(on, ClickedToggleType.sound));
        cctoggle?.OnValueChanged.AddListener(on => CutsceneToggleClicked(on, ClickedToggleType.cc));
    }

    public void EnableCutsceneUI(bool enabled, CutsceneObjectScript cutscene)
    {
        cutsceneRelatedUI?.SetActive(enabled);
        currentCutsceneObject = cutscene;
        if (!enabled) ResetToggles();
    }

    public void ResetToggles()
    {
        // Setting the toggles without notifying skips CutsceneToggleClicked and its button sound,
        // so the icons and the narrator mute are put back by hand below.
        soundToggle?.SetIsOnWithoutNotify(true);
        cctoggle?.SetIsOnWithoutNotify(true);
        if (soundImage is not null) soundImage.Sprite = soundOnSprite;
        if (ccImage is not null) ccImage.Sprite = ccOnSprite;
        SoundManager.Instance?.MuteNarrators(false);
    }

    public void CutsceneToggleClicked(bool isOn, ClickedToggleType type)
    {
        var image = type == ClickedToggleType.sound ? soundImage : ccImage;
        if (image is not null) image.Sprite = type == ClickedToggleType.sound ? (isOn ? soundOnSprite : soundOffSprite) : (isOn ? ccOnSprite : ccOffSprite);
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
        // The toggle means "sound on", so the mute gets the inverse: switching it off passes true.
        if (type == ClickedToggleType.sound) SoundManager.Instance?.MuteNarrators(!isOn);
        else currentCutsceneObject?.EnableCaptions(isOn);
    }

    /// <summary>An interstitial countdown started: the overlay steps aside until play resumes.</summary>
    public void DisableCutsceneUIIfEnabled()
    {
        // An overlay that is not showing leaves the flag unset, so resuming play outside a
        // cutscene does not bring it up.
        if (cutsceneRelatedUI is not { ActiveInHierarchy: true }) return;
        uiDisabledDueToAd = true;
        cutsceneRelatedUI.SetActive(false);
    }

    public void EnableCutsceneUI()
    {
        if (!uiDisabledDueToAd || cutsceneRelatedUI is null) return;
        cutsceneRelatedUI.SetActive(true);
        uiDisabledDueToAd = false;
    }

    public void EnableCutsceneUI(bool enable) { }
}
