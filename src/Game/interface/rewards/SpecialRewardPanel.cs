/*
 * Runs a timed offer from being enabled to being closed. OnEnable picks the offer from the stored
 * index, looks up its shop item and starts the countdown coroutine. The countdown running out and
 * the video's reward both lead to the same layout, with the watch button gone and the close
 * buttons shown. Closing restores the opening layout, then calls RandomRewardGiverScript and
 * QuestManagerScript. The stored index moves on only in UnlockSpecialItem, so an offer that was
 * not unlocked comes back next time.
 */
using YVK;
using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

/// <summary>
/// The offer that follows the reward spinner: one shop item for 30 s, unlocked by a rewarded video. The offers come
/// in a fixed order, one step per item given, wrapping round the list.
/// </summary>
public sealed class SpecialRewardPanel : Component
{
    public const string RewardIndexPref = "CURRENT_REWARD_INDEX";

    public List<SpecialRewards> specialRewardsToUnlock = new();
    public Button? watchAdToUnlock;
    public Button?[] closePanelButtons = [];
    public Image? rewardImage;
    public Text? offerEndsTimer;
    public GameObject? offerEndsUI;
    public AudioSource? coutDownTimerSource;
    public int currentRewardIndex;
    public SpecialRewards? currentReward;
    public ShopItem? currentShopItem;
    public int defaultTime = 30;
    public UpdateTextsOnRewardUnlocked? textUpdater;

    /// <summary>The picture's state: "CASH" or "Shop".</summary>
    public string pictureState = string.Empty;

    /// <summary>The offered item's pictogram over its picture.</summary>
    public ControlIcon? offerPicture;

    private Routine? timerRoutine;
    /// <summary>
    /// Set once the listeners are added, so a second Start cannot make one press count twice.
    /// </summary>
    private bool bound;

    protected override void Awake() => textUpdater ??= GetComponent<UpdateTextsOnRewardUnlocked>() ?? GetComponentInChildren<UpdateTextsOnRewardUnlocked>(true);

    protected override void Start()
    {
        if (bound) return;
        bound = true;
        watchAdToUnlock?.OnClick.AddListener(() => SRButtonClicked(srButtonType.watchAdTounlock));
        foreach (var b in closePanelButtons) b?.OnClick.AddListener(() => SRButtonClicked(srButtonType.closePanel));
    }

    protected override void OnEnable()
    {
        currentRewardIndex = Prefs.GetInt(RewardIndexPref);
        // The double remainder keeps the position inside the list even for a negative stored
        // index: with 5 offers, 7 gives 2, and -1 gives (-1 + 5) % 5 = 4. An empty list gives
        // null.
        currentReward = specialRewardsToUnlock.Count == 0 ? null
            : specialRewardsToUnlock[((currentRewardIndex % specialRewardsToUnlock.Count) + specialRewardsToUnlock.Count) % specialRewardsToUnlock.Count];
        if (rewardImage && currentReward?.itemSprite is { } sprite) rewardImage!.Sprite = sprite;
        StopTimer();
        timerRoutine = StartCoroutine(TimerRoutine());
        // Null when there is no offer or no shop; the texts, pictogram and colour then stay as
        // they were.
        currentShopItem = currentReward is null ? null : ZarnikShop.Instance?.GetItemByIDOfGivenCategory(currentReward.rewardType, currentReward.objID);
        if (currentShopItem is not null)
        {
            textUpdater?.UpdateTextsAndDescription(currentReward!.rewardType, currentShopItem, true);
            textUpdater?.EnableTextsBasedOnReward(currentReward!.rewardType);
            if (offerPicture) offerPicture!.Kind = currentShopItem.picture;
            if (rewardImage) rewardImage!.Color = currentShopItem.pictureColor;
        }
    }

    protected override void OnDisable() => StopTimer();

    /// <summary>
    /// Stops the sound as well, because a routine cut short does not reach its own Stop.
    /// </summary>
    private void StopTimer()
    {
        StopCoroutine(timerRoutine);
        timerRoutine = null;
        coutDownTimerSource?.Stop();
    }

    /// <summary>
    /// Waits before writing: from 30, the label reads 30 after the first second and 1 after the
    /// thirtieth, and the offer then ends at once. A defaultTime of 0 or less ends it straight
    /// away.
    /// </summary>
    private IEnumerator TimerRoutine()
    {
        var i = defaultTime;
        while (i > 0)
        {
            yield return new WaitForSeconds(1f);
            coutDownTimerSource?.Play();
            if (offerEndsTimer) offerEndsTimer!.Value = "OFFER ENDS IN " + i + " S";
            i--;
        }
        Show(watchAdToUnlock, false);
        offerEndsUI?.SetActive(false);
        foreach (var b in closePanelButtons) Show(b, true);
        coutDownTimerSource?.Stop();
    }

    public void SRButtonClicked(srButtonType btnType)
    {
        switch (btnType)
        {
            case srButtonType.closePanel:
                FbAnalytics.Instance?.LogEvent("SR_CL");
                // Deactivating runs OnDisable, which stops the countdown. The lines below put the
                // buttons and timer back for the next showing, since OnEnable does not.
                GameObject.SetActive(false);
                if (closePanelButtons.Length > 0) Show(closePanelButtons[0], true);
                if (closePanelButtons.Length > 1) Show(closePanelButtons[1], false);
                Show(watchAdToUnlock, true);
                textUpdater?.DisableTexts();
                offerEndsUI?.SetActive(true);
                RandomRewardGiverScript.instance?.DisablePanelsAndReset();
                QuestManagerScript.instance?.RestartCallRoutine();
                break;
            case srButtonType.watchAdTounlock:
                // With no video available the press changes nothing; the item is given only
                // through the callback.
                if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(UnlockSpecialItem, null);
                break;
        }
    }

    /// <summary>The offer video's reward: the item bought and worn, and the next offer stored.</summary>
    public void UnlockSpecialItem()
    {
        FbAnalytics.Instance?.LogEvent("SR_GVN");
        // Stopped before the layout changes, so the countdown no longer ticks over an unlocked
        // offer.
        StopTimer();
        Show(watchAdToUnlock, false);
        foreach (var b in closePanelButtons) Show(b, true);
        var type = currentReward?.rewardType ?? ShopItemMainCategory.NONE;
        pictureState = type == ShopItemMainCategory.NONE ? "CASH" : "Shop";
        if (rewardImage) RandomRewardGiverScript.PopPicture(rewardImage!.Transform, type == ShopItemMainCategory.NONE);
        RandomRewardGiverScript.instance?.PlayClip(RandomRewardGiverScript.instance.itemClaimedClip);
        offerEndsUI?.SetActive(false);
        textUpdater?.EnableTextsBasedOnReward(type);
        if (currentShopItem is not null) ZarnikShop.Instance?.BuyAndEquipItemWithoutUIChange(currentShopItem, type);
        currentRewardIndex++;
        // Wraps the step: with 5 offers, 4 becomes 5 and then 0. An empty list skips this, as a
        // remainder by zero would throw.
        if (specialRewardsToUnlock.Count > 0) currentRewardIndex %= specialRewardsToUnlock.Count;
        Prefs.SetInt(RewardIndexPref, currentRewardIndex);
    }

    private static void Show(Button? button, bool on)
    {
        if (button) button!.GameObject.SetActive(on);
    }
}
