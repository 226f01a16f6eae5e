/*
 * Takes a prize strip from quest completion to payout. A completed quest reaches EnableSpinner,
 * whose routine ends in EnableRandomRewardUI; that sets uiEnabled, and Update then moves the
 * strip. The bound buttons lead to ButtonClicked, where a spin picks rewardToClaim, while the
 * items' trigger event keeps currentReward up to date. Update stops the strip when both are the
 * same item, and SnapRoutine centres it. A claim goes through ClaimRoutine and a video to
 * GiveReward, which pays from the coins field or the shop. DisablePanelsAndReset must run before
 * the strip can scroll again.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

/// <summary>
/// The reward spinner of the open world. After an even-numbered quest (once per quest number) a strip of coins and
/// shop items scrolls; SPIN races it until the item the stored position names passes the needle, then it slows and
/// snaps that item under the needle; CLAIM counts down and a rewarded video pays it. The position steps on by one per
/// reward given and is stored, wrapping round the list.
/// </summary>
public sealed class RandomRewardGiverScript : Component
{
    public const string SpinnerIndexPref = "CURRENT_SPINNER_REWARD_INDEX";
    /// <summary>
    /// Prefix of a stored flag; the quest number is appended, so quest 4 uses "RWD_GVN4".
    /// </summary>
    public const string RewardGivenPref = "RWD_GVN";

    [field: RunState]
    public static RandomRewardGiverScript? instance { get; private set; }

    /// <summary>
    /// Raised at the end of SnapRoutine, after the item is unlocked and the claim and close buttons
    /// are shown.
    /// </summary>
    [field: RunState]
    public static event Action? spinnerStoppedEvent;

    /// <summary>
    /// The stored position is an index into this list as Reorder leaves it, so a different order
    /// makes the same stored number name another item.
    /// </summary>
    public List<RewardItemUIScript> rewardItems = new();
    public RewardMgrUI rewardsUI = new();
    /// <summary>
    /// The item last reported by the trigger event; it changes as the strip moves and also supplies
    /// the accept picture and the coin amount.
    /// </summary>
    public RewardItemUIScript? currentReward;
    /// <summary>
    /// The item chosen when SPIN is pressed. It stays set after the payout, because DoubleCoins
    /// reads it again.
    /// </summary>
    public RewardItemUIScript? rewardToClaim;
    /// <summary>
    /// While true, a spin targets testRewardIndex instead of the stored position.
    /// </summary>
    public bool testing = true;
    public int testRewardIndex;
    public int currentRewardIndex;
    /// <summary>
    /// Read as a series of swaps, not as a list of final places; see the trace in Reorder.
    /// </summary>
    public List<int> rewardsOrder = new() { 0, 1, 2 };
    public int rewardsMultiplier = 2;
    public AudioClip? itemTickClip, itemUnlockedClip, itemClaimedClip;
    public AudioSource? m_AudioSource;
    /// <summary>
    /// Scroll speeds are multiplied by scrollMultiplier: -20 * 30 moves the strip 600 units a
    /// second to the left, and the spin's -200 * 30 moves it 6000.
    /// </summary>
    public float defaultScrollSpeed = -20f;
    public float spinScrollSpeed = -200f;
    public float scrollMultiplier = 30f;
    /// <summary>
    /// The shortest racing time in seconds. The strip runs on after it until the target item is the
    /// current one.
    /// </summary>
    public float waitBeforeDeceleration = 2f;
    public float decelerationDuration = 7f;
    public bool canScroll = true;
    public bool uiEnabled;
    public bool spinStarted;
    /// <summary>
    /// Seconds since SPIN was pressed; it counts only while spinStarted is true.
    /// </summary>
    public float currentTime;
    public shopRewardBtnType clickedBtnType = shopRewardBtnType.none;
    public bool isCareerMode;
    /// <summary>
    /// The amount of the coin reward being claimed, set just before the video is requested.
    /// GiveReward and DoubleCoins both pay from it, so it must keep its value between them.
    /// </summary>
    public int coins;

    /// <summary>The accept panel's texts.</summary>
    public UpdateTextsOnRewardUnlocked? acceptTexts;

    private float scrollSpeed;
    private float multiplier;
    private bool bound;

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
        if (GlobalGameManager.Instance is { } ggm)
        {
            // Copied, so a later change to this list leaves the manager's own order alone. An
            // empty remote order keeps the one set here.
            if (ggm.rewardsOrder.Count > 0) rewardsOrder = new List<int>(ggm.rewardsOrder);
            rewardsMultiplier = ggm.rewardsMultiplier;
        }
        // Must come before the stored index is used, since that index counts in the reordered
        // list.
        Reorder(rewardItems, rewardsOrder);
        foreach (var item in rewardItems)
        {
            if (item.rewardType != ShopItemMainCategory.NONE) continue;
            // The text is written before the amount is multiplied: an amount of 50 with multiplier
            // 2 reads "50 X 2", and the item then holds 100. Swapping these two lines would show
            // "100 X 2".
            if (item.itemCountText) item.itemCountText!.Value = item.itemRewardAmount + " X " + rewardsMultiplier;
            item.itemRewardAmount *= rewardsMultiplier;
        }
        currentRewardIndex = Prefs.GetInt(SpinnerIndexPref);
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, so destroying a second copy does not
        // unregister the first.
        if (instance == this) instance = null;
    }

    /// <summary>Swaps position i with position order[i] for each i in turn, keeping the strip's order on screen; an
    /// entry outside the list is skipped.</summary>
    public static void Reorder(List<RewardItemUIScript> items, IReadOnlyList<int> order)
    {
        // Each swap works on the result of the one before. With items A, B, C and order 2, 0, 1
        // the list goes C, B, A, then B, C, A, and ends as B, A, C. An order longer or shorter
        // than the list is used only as far as both reach.
        for (var i = 0; i < order.Count && i < items.Count; i++)
        {
            var j = order[i];
            if (j < 0 || j >= items.Count) continue;
            (items[i], items[j]) = (items[j], items[i]);
            items[i].Transform.SetSiblingIndex(i);
            items[j].Transform.SetSiblingIndex(j);
            // The strip lays its items out by position, so a swap also swaps their places.
            if (items[i].GetComponent<RectTransform>() is { } a && items[j].GetComponent<RectTransform>() is { } b)
                (a.AnchoredPosition, b.AnchoredPosition) = (b.AnchoredPosition, a.AnchoredPosition);
        }
    }

    protected override void Start()
    {
        currentReward = null;
        rewardToClaim = null;
        // A second run would add every listener again, and one press would then act twice.
        if (bound) return;
        bound = true;
        Bind(rewardsUI.spinButton, shopRewardBtnType.spinButton);
        Bind(rewardsUI.stopButton, shopRewardBtnType.stopButton);
        Bind(rewardsUI.claimButton, shopRewardBtnType.claimButton);
        Bind(rewardsUI.acceptButton, shopRewardBtnType.acceptButton);
        Bind(rewardsUI.closeAcceptPanelButton, shopRewardBtnType.closeAcceptPanelButton);
        Bind(rewardsUI.closeSpinnerButton, shopRewardBtnType.closeSpinnerButton);
        Bind(rewardsUI.doubleCoinsButton, shopRewardBtnType.doubleCoins);
        foreach (var b in rewardsUI.closeRewardsUIButtons) Bind(b, shopRewardBtnType.closeRewardsUI);
    }

    private void Bind(Button? button, shopRewardBtnType type)
    {
        // The listener captures its own type, so one handler serves all buttons. A missing button
        // is skipped.
        if (button) button!.OnClick.AddListener(() => ButtonClicked(type));
    }

    protected override void OnEnable()
    {
        RewardItemUIScript.rewardTriggeredEvent += CacheCurrentRewardItem;
        // The mode is read at each enabling, and in career mode the quest event is not subscribed
        // to at all.
        isCareerMode = GlobalGameManager.Instance?.currentGameMode == CurrentMode.CAREER;
        if (!isCareerMode) QuestManagerScript.QuestCompleteWithSettings += EnableSpinner;
    }

    protected override void OnDisable()
    {
        RewardItemUIScript.rewardTriggeredEvent -= CacheCurrentRewardItem;
        // Removing a handler that was not added does nothing in C#, so career mode needs no check
        // here.
        QuestManagerScript.QuestCompleteWithSettings -= EnableSpinner;
    }

    /// <summary>The quest kit's completion: the quest's number and name decide.</summary>
    public void EnableSpinner(QuestScript? completedQuest, QuestSettings qSettings)
    {
        if (completedQuest is null) return;
        EnableSpinner(completedQuest.questRelatedInfo.questNumber, completedQuest.questRelatedInfo.questName, qSettings);
    }

    /// <summary>
    /// Called when an open-world quest completes. An even quest number whose spinner was not shown yet opens the
    /// spinner once the quest's completion and despawn waits and 2.5 s more have passed; career mode has none. From
    /// quest 2 on the quest manager stops calling; the spinner's closing lets it call again.
    /// </summary>
    public void EnableSpinner(int questNumber, string questName, QuestSettings qSettings)
    {
        if (isCareerMode) return;
        var quests = QuestManagerScript.instance;
        // Quest 1, or a finished quest list, returns before the quest manager is touched.
        if ((quests is not null && quests.AreAllQuestsComplete()) || questNumber < 2) return;
        var key = RewardGivenPref + questNumber;
        quests?.StopQuestStartingRoutines();
        if (questNumber % 2 == 0 && Prefs.GetInt(key) != 1)
        {
            StartCoroutine(SpinnerRoutine(questNumber, questName, qSettings));
            // Set as soon as the routine is started, not when a reward is paid, so a spinner
            // closed without a claim is not offered again for that quest.
            Prefs.SetInt(key, 1);
        }
        else quests?.SetCanStartNextQuest(false);
    }

    private IEnumerator SpinnerRoutine(int questNumber, string questName, QuestSettings qSettings)
    {
        FbAnalytics.Instance?.LogEvent("SE_" + questName);
        // The waits add up: 3 s to complete and 2 s to despawn would open the spinner after 7.5 s
        // of game time.
        yield return new WaitForSeconds(qSettings.waitbeforeCompletingQuest + qSettings.waitBeforeDespawningCurrentQuest + 2.5f);
        if (questNumber > 1) EnableRandomRewardUI();
    }

    public void CacheCurrentRewardItem(RewardItemUIScript newRewardItem)
    {
        // The event is static and may report an item that is not in this list; such an item must
        // not become the current one.
        if (!rewardItems.Contains(newRewardItem)) return;
        currentReward = newRewardItem;
        PlayClip(itemTickClip);
    }

    public void EnableRandomRewardUI()
    {
        // Back to the slow idle speed, as an earlier spin leaves scrollSpeed at the racing value.
        scrollSpeed = defaultScrollSpeed;
        multiplier = scrollMultiplier;
        rewardsUI.rewardPanel?.SetActive(true);
        uiEnabled = true;
    }

    protected override void Update()
    {
        if (!uiEnabled) return;
        if (canScroll && rewardsUI.scrollbarContentPanel is { } content)
            content.AnchoredPosition += new Vector2(Time.DeltaTime * scrollSpeed * multiplier, 0f);
        if (!spinStarted) return;
        currentTime += Time.DeltaTime;
        // Both conditions are needed: the time makes the strip race for a while, and the
        // comparison makes it brake only with the target as the current item. If the target passes
        // at 1.9 s, the strip goes on until the item is reported again.
        if (currentTime >= waitBeforeDeceleration && rewardToClaim is not null && currentReward == rewardToClaim)
        {
            StopScroll();
            currentTime = 0f;
            clickedBtnType = shopRewardBtnType.none;
            spinStarted = false;
        }
    }

    private void StopScroll()
    {
        // Update must stop moving the content first, or it would work against the tween below.
        canScroll = false;
        if (rewardsUI.scrollbarContentPanel is { } content)
        {
            // The glide is aimed 3200 units to the left, but SnapRoutine cuts it off after 1 s.
            // With a duration of 7 s, OutQuad has by then covered 1 - (6/7)², about 27 percent or
            // 850 units. The content is set as the tween's target so that it can be killed by it.
            var start = content.AnchoredPosition.X;
            Tweens.To(() => content.AnchoredPosition.X, x => content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y), start - 3200f, decelerationDuration)
                .SetEase(Ease.OutQuad).SetTarget(content);
        }
        StartCoroutine(SnapRoutine(rewardToClaim!));
    }

    private IEnumerator SnapRoutine(RewardItemUIScript target)
    {
        yield return new WaitForSeconds(1f);
        var content = rewardsUI.scrollbarContentPanel;
        if (content)
        {
            // The glide has to end before the snap starts, since both write the content's
            // position.
            Tweens.Kill(content!);
            rewardsUI.scrollRect?.GetComponent<RecyclingScrollList>()?.Recycle();
            // Measured after Recycle, so that the goal fits the item positions that call leaves
            // behind.
            var goal = SnapGoal(target);
            while (true)
            {
                // Each frame covers this share of the remaining way, so the strip slows as it
                // nears the goal: at 60 frames a second, 300 units left gives a first step of 5.
                // The cap at 1 keeps a long frame from overshooting.
                var t = MathF.Min(Time.DeltaTime, 1f);
                var current = content!.AnchoredPosition;
                content.AnchoredPosition = current + (goal - current) * t;
                // The easing alone would only creep towards the goal. Within about 3.2 units, the
                // square root of 10, the content is put exactly on it.
                if (Vector2.DistanceSquared(content.AnchoredPosition, goal) < 10f)
                {
                    content.AnchoredPosition = goal;
                    break;
                }
                yield return null;
            }
        }
        // Unlocks the item last reported by the trigger event; the target parameter only steers
        // the movement.
        if (currentReward is not null)
        {
            currentReward.UnlockItem();
            PlayClip(itemUnlockedClip);
        }
        Show(rewardsUI.claimButton, true);
        Show(rewardsUI.closeSpinnerButton, true);
        spinnerStoppedEvent?.Invoke();
    }

    /// <summary>The content position that puts <paramref name="target"/> under the scroll view's centre, where the
    /// needle is.</summary>
    private Vector2 SnapGoal(RewardItemUIScript target)
    {
        var content = rewardsUI.scrollbarContentPanel!;
        var view = rewardsUI.scrollRect?.GetComponent<RectTransform>();
        // Without a view or item rectangle the goal is the present position, so the snap loop ends
        // on its first pass.
        if (view is null || target.GetComponent<RectTransform>() is not { } item) return content.AnchoredPosition;
        // With the view's centre at 400 and the item's at 650 the delta is -250, which moves the
        // content, and the item with it, 250 units to the left.
        var delta = view.Rect.Center.X - item.Rect.Center.X;
        return content.AnchoredPosition + new Vector2(delta, 0f);
    }

    /// <summary>Puts <paramref name="target"/> under the scroll view's centre at once.</summary>
    public void SnapTo(RectTransform target)
    {
        var content = rewardsUI.scrollbarContentPanel;
        var view = rewardsUI.scrollRect?.GetComponent<RectTransform>();
        if (content is null || view is null) return;
        content.AnchoredPosition += new Vector2(view.Rect.Center.X - target.Rect.Center.X, 0f);
    }

    /// <summary>The item the stored position names, wrapping round the list.</summary>
    public RewardItemUIScript? ItemAt(int index) => rewardItems.Count == 0 ? null : rewardItems[((index % rewardItems.Count) + rewardItems.Count) % rewardItems.Count];

    /// <summary>
    /// Handles button presses and also the call from ClaimRoutine, which is how
    /// watchAdsForDoubleReward gets here; Start binds no button to that value.
    /// </summary>
    public void ButtonClicked(shopRewardBtnType btnType)
    {
        clickedBtnType = btnType;
        switch (btnType)
        {
            case shopRewardBtnType.spinButton:
                FbAnalytics.Instance?.LogEvent("SP_CL");
                // ItemAt wraps the index: with three items, 4 names the second and -1 the last. An
                // empty list gives null.
                rewardToClaim = ItemAt(testing ? testRewardIndex : currentRewardIndex);
                Show(rewardsUI.spinButton, false);
                // Ends any tween still moving the content, so that only Update drives the race.
                if (rewardsUI.scrollbarContentPanel) Tweens.Kill(rewardsUI.scrollbarContentPanel!);
                spinStarted = true;
                scrollSpeed = spinScrollSpeed;
                break;
            case shopRewardBtnType.stopButton:
                // Switches on the items' triggers and hides the button; the strip's movement is
                // not changed here.
                foreach (var item in rewardItems)
                    if (item.trigger) item.trigger!.Enabled = true;
                Show(rewardsUI.stopButton, false);
                break;
            case shopRewardBtnType.claimButton:
                FbAnalytics.Instance?.LogEvent("CL_CL");
                StartCoroutine(ClaimRoutine());
                break;
            case shopRewardBtnType.watchAdsForDoubleReward:
                if (currentReward is null) break;
                FbAnalytics.Instance?.LogEvent("WA1_CL");
                // Must be set before the video is requested, as the reward callback takes its
                // amount from this field.
                if (currentReward.rewardType == ShopItemMainCategory.NONE) coins = currentReward.itemRewardAmount;
                if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(GiveReward, null);
                break;
            case shopRewardBtnType.acceptButton:
                FbAnalytics.Instance?.LogEvent("AC_CL");
                // Invoked by name after 5 s, so CloseAcceptPanel has to stay free of parameters.
                Invoke(nameof(CloseAcceptPanel), 5f);
                break;
            case shopRewardBtnType.closeAcceptPanelButton:
                CloseAcceptPanel();
                break;
            case shopRewardBtnType.closeSpinnerButton:
                rewardsUI.specialRewardPanel?.SetActive(false);
                FbAnalytics.Instance?.LogEvent("SP_CLD");
                BrenvikAdsHelperClass.ShowVideoAd();
                break;
            case shopRewardBtnType.closeRewardsUI:
                FbAnalytics.Instance?.LogEvent("RW_CLD");
                rewardsUI.rewardPanel?.SetActive(false);
                rewardsUI.acceptRewardPanel?.SetActive(false);
                rewardsUI.scrollBarRewardUI?.SetActive(true);
                foreach (var b in rewardsUI.closeRewardsUIButtons) Show(b, false);
                rewardsUI.watchAdToUnlockText?.SetActive(true);
                acceptTexts?.DisableTexts();
                Show(rewardsUI.spinButton, true);
                Show(rewardsUI.claimButton, false);
                Show(rewardsUI.closeSpinnerButton, false);
                // The scroll state is reset before the quest manager is restarted, so the next
                // spinner starts from a clear state.
                DisablePanelsAndReset();
                QuestManagerScript.instance?.RestartCallRoutine();
                break;
            case shopRewardBtnType.doubleCoins:
                // The double-coins video pays through its own reward callback.
                if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(DoubleCoins, null);
                break;
        }
    }

    public void CloseAcceptPanel()
    {
        rewardsUI.acceptRewardPanel?.SetActive(false);
        rewardsUI.specialRewardPanel?.SetActive(true);
    }

    private IEnumerator ClaimRoutine()
    {
        // With no video ready, the buttons stay available and the countdown does not start.
        if (!BrenvikAdsHelperClass.IsRewardedAvailable())
        {
            Show(rewardsUI.claimButton, true);
            Show(rewardsUI.closeSpinnerButton, true);
            rewardsUI.showingRewardedAdCoutDownUI?.SetActive(false);
            yield break;
        }
        Show(rewardsUI.claimButton, false);
        Show(rewardsUI.closeSpinnerButton, false);
        rewardsUI.showingRewardedAdCoutDownUI?.SetActive(true);
        // Shows 3, 2 and 1 for a second each, so the video is requested 3 s after the press.
        for (var count = 3; count > 0; count--)
        {
            if (rewardsUI.showingRewardText) rewardsUI.showingRewardText!.Value = "SHOWING AD IN " + count + "s";
            yield return new WaitForSeconds(1f);
        }
        rewardsUI.showingRewardedAdCoutDownUI?.SetActive(false);
        ButtonClicked(shopRewardBtnType.watchAdsForDoubleReward);
        // Counted in real time, so it also passes while the game's time scale is zero. The buttons
        // then return whether or not a video was shown.
        yield return new WaitForSecondsRealtime(1f);
        Show(rewardsUI.claimButton, true);
        Show(rewardsUI.closeSpinnerButton, true);
        rewardsUI.showingRewardedAdCoutDownUI?.SetActive(false);
    }

    /// <summary>The claim video's reward: steps the stored position on and pays the won item.</summary>
    public void GiveReward()
    {
        rewardsUI.showingRewardedAdCoutDownUI?.SetActive(true);
        Show(rewardsUI.claimButton, false);
        Show(rewardsUI.closeSpinnerButton, false);
        FbAnalytics.Instance?.LogEvent("RW_GVN");
        // With three items a stored 2 becomes 3 and wraps to 0. The step is also made while
        // testing is on.
        currentRewardIndex++;
        // Stored wrapped, so the next spin names an item of the list however many rewards were given.
        if (rewardItems.Count > 0) currentRewardIndex %= rewardItems.Count;
        Prefs.SetInt(SpinnerIndexPref, currentRewardIndex);

        rewardsUI.acceptRewardPanel?.SetActive(true);
        // If any of these is missing, the accept panel keeps the picture it had.
        if (currentReward is not null && rewardsUI.acceptRewardImage && currentReward.rewardImage)
        {
            rewardsUI.acceptRewardImage!.Sprite = currentReward.rewardImage!.Sprite;
            rewardsUI.acceptRewardImage.Color = currentReward.rewardImage.Color;
        }
        rewardsUI.watchAdToUnlockText?.SetActive(false);
        foreach (var b in rewardsUI.closeRewardsUIButtons) Show(b, true);
        // The spin's choice comes first, then the current item. If neither exists, the reward
        // counts as coins.
        var reward = rewardToClaim ?? currentReward;
        var isCoins = reward is null || reward.rewardType == ShopItemMainCategory.NONE;
        if (reward is not null && !isCoins)
        {
            // When the shop or the item cannot be found, nothing is bought and the description
            // stays as it was.
            if (ZarnikShop.Instance is { } shop && shop.GetItemByIDOfGivenCategory(reward.rewardType, reward.objID) is { } item)
            {
                shop.BuyAndEquipItemWithoutUIChange(item, reward.rewardType);
                acceptTexts?.UpdateTextsAndDescription(reward.rewardType, item, false);
            }
        }
        else acceptTexts?.UpdateTextsAndDescription(coins);
        acceptTexts?.EnableTextsBasedOnReward(reward?.rewardType ?? ShopItemMainCategory.NONE);
        rewardsUI.showingRewardedAdCoutDownUI?.SetActive(false);
        PlayPicture(isCoins);
        if (isCoins) CountCoinsTo(coins);
        // Doubling is offered for coins only; a shop item hides the button.
        Show(rewardsUI.doubleCoinsButton, isCoins);
        PlayClip(itemClaimedClip);
        if (isCoins) GlobalGameManager.Instance?.addToCoins(coins, false);
    }

    /// <summary>The double-coins video's reward: the claimed coins once more, shown as the doubled amount.</summary>
    public void DoubleCoins()
    {
        var reward = rewardToClaim ?? currentReward;
        var isCoins = reward is null || reward.rewardType == ShopItemMainCategory.NONE;
        // The item keeps its own amount: doubling it would double every later win of this item too.
        var doubled = coins * 2;
        foreach (var b in rewardsUI.closeRewardsUIButtons) Show(b, true);
        if (isCoins) acceptTexts?.UpdateTextsAndDescription(doubled);
        acceptTexts?.EnableTextsBasedOnReward(reward?.rewardType ?? ShopItemMainCategory.NONE);
        if (isCoins)
        {
            // Withdraws the offer once the video has paid.
            Show(rewardsUI.doubleCoinsButton, false);
            PlayPicture(true);
            CountCoinsTo(doubled);
        }
        PlayClip(itemClaimedClip);
        // Adds the single amount, because GiveReward has already paid the first half: for 100
        // coins the panel shows 200, and the two calls of 100 add up to it.
        if (isCoins) GlobalGameManager.Instance?.addToCoins(coins, false);
    }

    /// <summary>The accept picture's state: "CASH" for coins, "Shop" for an item.</summary>
    public string acceptPictureState = string.Empty;

    private void PlayPicture(bool isCoins)
    {
        acceptPictureState = isCoins ? "CASH" : "Shop";
        if (rewardsUI.acceptRewardImage is { } img) PopPicture(img.Transform, isCoins);
    }

    /// <summary>A reward picture's "CASH" or "Shop" pop: it springs up to full size from small.</summary>
    public static void PopPicture(Transform t, bool isCoins)
    {
        // A pop still running on this transform is ended first, so two tweens never set the scale
        // at once.
        Tweens.Kill(t);
        t.LocalScale = Vector3.One * (isCoins ? 0.5f : 0.8f);
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, Vector3.One, 0.45f).SetEase(Ease.OutBack).SetTarget(t);
    }

    private void CountCoinsTo(int amount)
    {
        if (rewardsUI.coinsText is not { } text) return;
        Tweens.Kill(text);
        // Text that is not a number gives 0, so the count then starts from zero. After a claim of
        // 100 a doubling counts on from 100 to 200.
        int.TryParse(text.Value, out var from);
        // The cast drops fractions on the way up, and the completion step writes the exact integer
        // at the end.
        Tweens.To(() => (float)from, v => { from = (int)v; text.Value = ((int)v).ToString(); }, amount, 1f)
            .SetTarget(text).OnComplete(() => text.Value = amount.ToString());
    }

    /// <summary>
    /// Makes the strip ready for another showing: movement allowed, the race timer at zero, SPIN
    /// visible and CLAIM hidden. The two reward fields are not cleared; the next spin replaces
    /// rewardToClaim.
    /// </summary>
    public void DisablePanelsAndReset()
    {
        rewardsUI.rewardPanel?.SetActive(false);
        spinStarted = false;
        canScroll = true;
        uiEnabled = false;
        currentTime = 0f;
        rewardsUI.scrollBarRewardUI?.SetActive(true);
        Show(rewardsUI.spinButton, true);
        Show(rewardsUI.claimButton, false);
        Show(rewardsUI.acceptButton, true);
    }

    /// <summary>
    /// Closes the spinner without calling the quest manager's RestartCallRoutine, which the
    /// closeRewardsUI button does.
    /// </summary>
    public void DisableRewardsUI()
    {
        rewardsUI.specialRewardPanel?.SetActive(false);
        Show(rewardsUI.closeSpinnerButton, false);
        DisablePanelsAndReset();
    }

    /// <summary>
    /// All spinner sounds share this one source, so an unlock or claim sound takes the place of the
    /// tick as its clip.
    /// </summary>
    public void PlayClip(AudioClip? clipToPlay)
    {
        if (!m_AudioSource || clipToPlay is null) return;
        if (m_AudioSource!.Clip != clipToPlay) m_AudioSource.Clip = clipToPlay;
        m_AudioSource.Play();
    }

    public void CloseSpinner()
    {
        FbAnalytics.Instance?.LogEvent("SP_A_CL");
        rewardsUI.specialRewardPanel?.SetActive(false);
    }

    public void EnableStopButton() => Show(rewardsUI.stopButton, true);

    /// <summary>
    /// Hides panels only; uiEnabled, canScroll and the spin timer keep their values.
    /// </summary>
    public void ResetPanels()
    {
        rewardsUI.acceptRewardPanel?.SetActive(false);
        rewardsUI.scrollBarRewardUI?.SetActive(false);
        rewardsUI.rewardPanel?.SetActive(false);
    }

    public void Complete1ScrollCycle()
    {
        // Snaps to the test item without a race. SnapRoutine still waits its first second and
        // shows the claim button, while rewardToClaim is left as it is.
        if (ItemAt(testRewardIndex) is { } item) StartCoroutine(SnapRoutine(item));
    }

    public void DecrementCurrentRewardIndex() { }

    private static void Show(Button? button, bool on)
    {
        if (button) button!.GameObject.SetActive(on);
    }
}
