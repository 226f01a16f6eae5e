/*
 * Builds two separate trees of UI objects in code and hands their references to the components
 * that run them. BuildSpinner creates one canvas with the spinner panel and, beside it, the
 * special offer; StripItem, AcceptPanel and SpecialOffer fill in the parts, and Texts supplies the
 * reward lines to the last two. The references gather in one RewardMgrUI that the returned
 * RandomRewardGiverScript shares. BuildGiftPopup makes its own canvas under a GlobalGiftManager,
 * or returns a manager that already exists. Newly built screens are left inactive, so a caller has
 * to show them.
 */
using YVK;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game;

/// <summary>
/// Builds the reward screens of "GamePlay" (the spinner with its strip, needle, accept panel and countdown, and the
/// special offer that follows it) and the persistent gift popup.
/// </summary>
public static class RewardsBuilder
{
    /// <summary>Over the HUD and the shop, under the rewarded prompt and the ads.</summary>
    public const int SortingOrder = 600;

    /// <summary>
    /// Far above SortingOrder, so the gift popup draws over the spinner and the offer.
    /// </summary>
    public const int GiftSortingOrder = 19000;

    /// <summary>
    /// Distance from the start of one strip item to the start of the next. The content width, the
    /// item positions and the recycler all use it and must agree, or recycled items would land off
    /// the grid.
    /// </summary>
    public const float Stride = 300f;

    /// <summary>The strip, in order: coins, or a shop item by category and id.</summary>
    public static readonly (ShopItemMainCategory Type, string Id, int Coins)[] StripItems =
    [
        (ShopItemMainCategory.NONE, "", 100), (ShopItemMainCategory.MASK, "MSK1", 1), (ShopItemMainCategory.PISTOL, "P1", 1),
        (ShopItemMainCategory.NONE, "", 250), (ShopItemMainCategory.SKIN, "SK1", 1), (ShopItemMainCategory.VEHICLES, "B1", 1),
    ];

    /// <summary>
    /// Order matters: SpecialRewardPanel stores an index into this list in the preferences, so
    /// inserting or moving an entry changes which offer a returning player sees next.
    /// </summary>
    public static readonly (ShopItemMainCategory Type, string Id)[] Offers =
    [
        (ShopItemMainCategory.RIFLE, "R1"), (ShopItemMainCategory.MASK, "MSK2"), (ShopItemMainCategory.SKIN, "SK2"),
        (ShopItemMainCategory.VEHICLES, "B2"), (ShopItemMainCategory.SMG, "S1"),
    ];

    private static readonly Color Dim = new(0f, 0f, 0f, 0.7f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Rim = new(0.32f, 0.4f, 0.58f);

    /// <summary>The spinner and the offer on their own canvas, closed.</summary>
    public static RandomRewardGiverScript BuildSpinner(ZarnikShop? shop, Transform? parent = null)
    {
        var canvas = UiFactory.Canvas("Rewards Canvas", SortingOrder, parent);
        var ui = new RewardMgrUI();

        var panel = UiFactory.Fill(canvas.Transform, "Spinner Panel");
        // As a raycast target the full-size backdrop takes presses that miss the buttons, which
        // could otherwise reach the UI behind it.
        UiFactory.Image(panel, Dim).RaycastTarget = true;
        ui.rewardPanel = panel.GameObject;
        var heading = UiFactory.Label(UiFactory.Rect(panel.Transform, "Spinner Heading", AnchorPreset.TopCenter, new Vector2(0f, 150f), new Vector2(1400f, 90f)), "SPIN TO CLAIM REWARD", 64f, Gold);

        // The strip: a masked scroll view whose items recycle, and the needle over its centre.
        var strip = UiFactory.Rect(panel.Transform, "Reward Strip", AnchorPreset.MiddleCenter, new Vector2(0f, -20f), new Vector2(1500f, 320f));
        ui.scrollBarRewardUI = strip.GameObject;
        var view = UiFactory.Fill(strip.Transform, "Reward Scroll View");
        UiFactory.Image(view, UiFactory.Panel, Sprite.Rounded(28f).WithOutline(Rim, 3f));
        // Clips the items that lie past the edges of the view, since the content is wider than the
        // strip.
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // Six entries at a stride of 300 make the content 1800 wide against a strip of 1500.
        var content = UiFactory.Rect(view.Transform, "Reward Strip Content", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(Stride * StripItems.Length, 300f));
        scroll.Content = content;
        scroll.Viewport = view;
        var recycler = view.GameObject.AddComponent<RecyclingScrollList>();
        recycler.ScrollView = scroll;
        recycler.Stride = Stride;
        ui.scrollRect = scroll;
        ui.scrollbarContentPanel = content;

        var items = new List<RewardItemUIScript>();
        for (var i = 0; i < StripItems.Length; i++) items.Add(StripItem(content.Transform, i, StripItems[i], shop));

        // Parented to the strip and not to the content, so it stays put while the items scroll
        // past it.
        var needle = UiFactory.Rect(strip.Transform, "Needle", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(12f, 340f));
        // It marks the strip's middle over the items by design.
        needle.GameObject.AddComponent<LayoutFree>();
        UiFactory.Image(needle, new Color(0.95f, 0.2f, 0.2f), Sprite.Rounded(6f));
        // RewardItemUIScript compares against this tag; without it a pass under the needle would
        // not be reported.
        needle.GameObject.Tag = RewardItemUIScript.NeedleTag;
        UiFactory.Image(UiFactory.Rect(needle.Transform, "Needle Head", AnchorPreset.TopCenter, new Vector2(0f, -18f), new Vector2(44f, 44f)), new Color(0.95f, 0.2f, 0.2f), Sprite.Circle);

        ui.watchAdToUnlockText = UiFactory.Label(UiFactory.Rect(panel.Transform, "Watch Ad To Unlock Text", AnchorPreset.MiddleCenter, new Vector2(0f, -230f), new Vector2(1400f, 60f)),
            "SPIN AND WATCH A VIDEO TO CLAIM YOUR REWARD", 34f, UiFactory.Paper).GameObject;

        // Sits on the canvas and not on the panel, so hiding the panel does not disable it.
        var giver = canvas.GameObject.AddComponent<RandomRewardGiverScript>();
        giver.rewardItems = items;
        // The giver holds the same object that this method keeps filling, so the buttons and
        // panels assigned further down reach it too.
        giver.rewardsUI = ui;
        giver.testing = false;
        giver.m_AudioSource = canvas.GameObject.AddComponent<AudioSource>();
        giver.m_AudioSource.PlayOnAwake = false;
        giver.itemTickClip = GameSounds.Shared.Get(GameSounds.EmptyClick);
        giver.itemUnlockedClip = GameSounds.Shared.Get(GameSounds.Checkpoint);
        giver.itemClaimedClip = GameSounds.Shared.Get(GameSounds.Cash);

        // SPIN, STOP, CLAIM and the ad countdown occupy one spot, so no more than one of them
        // should be active at a time. The empty handlers do nothing by themselves: a press has an
        // effect only through listeners added later to the buttons stored in ui.
        ui.spinButton = UiFactory.Button(panel.Transform, "Spin Button", "SPIN", AnchorPreset.MiddleCenter, new Vector2(0f, 260f), new Vector2(360f, 110f), () => { });
        ui.stopButton = UiFactory.Button(panel.Transform, "Stop Button", "STOP", AnchorPreset.MiddleCenter, new Vector2(0f, 260f), new Vector2(360f, 110f), () => { });
        ui.claimButton = UiFactory.Button(panel.Transform, "Claim Button", "CLAIM", AnchorPreset.MiddleCenter, new Vector2(0f, 260f), new Vector2(360f, 110f), () => { }, new Color(0.2f, 0.72f, 0.28f));
        // SPIN and CLAIM draw the eye; a video button cannot be pressed twice.
        ui.spinButton.GameObject.AddComponent<Pulsator>();
        ui.claimButton.GameObject.AddComponent<Pulsator>();
        VideoButtonDressing.Lock(ui.claimButton);
        StyleApplier.Add(heading, ScreenTextStyles.RewardHeading);
        ui.closeSpinnerButton = UiFactory.Button(panel.Transform, "Close Spinner Button", "X", AnchorPreset.TopRight, new Vector2(-220f, 140f), new Vector2(96f, 96f), () => { }, new Color(0.75f, 0.2f, 0.2f));
        // SPIN alone stays active at the shared spot as the opening state.
        ui.stopButton.GameObject.SetActive(false);
        ui.claimButton.GameObject.SetActive(false);
        ui.closeSpinnerButton.GameObject.SetActive(false);

        var countdown = UiFactory.Rect(panel.Transform, "Showing Ad Countdown", AnchorPreset.MiddleCenter, new Vector2(0f, 260f), new Vector2(700f, 110f));
        UiFactory.Image(countdown, UiFactory.Ink, Sprite.Rounded(24f));
        ui.showingRewardText = UiFactory.Label(UiFactory.Fill(countdown.Transform, "Showing Ad Text"), "SHOWING AD IN 3s", 48f, Gold);
        ui.showingRewardedAdCoutDownUI = countdown.GameObject;
        countdown.GameObject.SetActive(false);

        // Besides returning the text component, this call fills the accept panel's fields in ui.
        giver.acceptTexts = AcceptPanel(panel.Transform, ui);
        var look = canvas.GameObject.AddComponent<RewardsABTesting>();
        look.spinnerHeadingText = heading;
        look.ClaimRewardButton = ui.claimButton;
        look.changeImagesColorList = [ui.claimButton.GetComponent<Image>()];
        // The old look, restored item by item while the remote switch keeps the new one off: CLAIM a plain green
        // button ringed in white.
        var oldClaim = ui.claimButton.GameObject.AddComponent<ChangeableRewardUIItem>();
        oldClaim.newSprite = Sprite.Rounded(24f).WithOutline(UiFactory.Paper, 3f);
        oldClaim.newColor = new Color(0.2f, 0.72f, 0.28f);
        look.uiItems = [oldClaim];
        // Both sprites are the same plain shape, since the tint comes from the colour set
        // alongside. They must still be non-null: RewardsABTesting leaves the image alone when the
        // chosen sprite is null.
        look.redButtonSprite = Sprite.Rounded(24f);
        look.greenButtonSprite = Sprite.Rounded(24f);
        var pulse = ui.spinButton.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        // Off at first, because RewardsABTesting turns AutoPlay on and plays the tween only when
        // the new look is wanted.
        pulse.AutoPlay = false;
        look.tweensToPlay = [pulse];

        // A sibling of the spinner panel under the canvas, so it can be shown while the spinner
        // panel is inactive.
        ui.specialRewardPanel = SpecialOffer(canvas.Transform, shop).GameObject;
        panel.GameObject.SetActive(false);
        return giver;
    }

    // The shop of this build may not have woken yet.
    private static RewardItemUIScript StripItem(Transform content, int index, (ShopItemMainCategory Type, string Id, int Coins) entry, ZarnikShop? shop)
    {
        // An item 260 wide with 20 on either side fills one stride of 300: item 0 starts at 20,
        // item 1 at 320, item 2 at 620.
        var rt = UiFactory.Rect(content, "Reward Item " + index, AnchorPreset.MiddleLeft, new Vector2(20f + index * Stride, 0f), new Vector2(260f, 260f));
        UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(24f).WithOutline(MenuArt.CardEdge, 2f));
        var item = rt.GameObject.AddComponent<RewardItemUIScript>();
        item.rewardType = entry.Type;
        item.objID = entry.Id;
        item.itemRewardAmount = entry.Coins;
        var rays = UiFactory.Rect(rt.Transform, "God Rays", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(250f, 250f));
        UiFactory.Image(rays, new Color(1f, 0.9f, 0.4f, 0.35f), Sprite.Circle);
        item.godRays = rays.GameObject;
        // Hidden until UnlockItem turns them on; the item's OnDisable hides them again.
        rays.GameObject.SetActive(false);
        // Coin entries skip the lookup. The picture and caption below follow the result: an item
        // found gives its colour, pictogram and name, while null gives a gold circle, a "$" and
        // the amount, such as 250 for the second coin entry. A null shop takes the same fallback.
        var shopItem = entry.Type == ShopItemMainCategory.NONE ? null : shop?.GetItemByIDOfGivenCategory(entry.Type, entry.Id);
        var pic = UiFactory.Rect(rt.Transform, "Reward Picture", AnchorPreset.MiddleCenter, new Vector2(0f, -20f), new Vector2(150f, 150f));
        item.rewardImage = UiFactory.Image(pic, shopItem?.pictureColor ?? Gold, Sprite.Circle);
        if (shopItem is not null)
        {
            var icon = UiFactory.Fill(pic.Transform, "Reward Icon", 18f).GameObject.AddComponent<ControlIcon>();
            icon.Kind = shopItem.picture;
            icon.Accent = UiFactory.Paper;
        }
        else UiFactory.Label(UiFactory.Fill(pic.Transform, "Coin Mark", 10f), "$", 90f, UiFactory.Ink);
        var caption = shopItem?.itemName ?? entry.Coins.ToString();
        var label = UiFactory.Rect(rt.Transform, "Item Count", AnchorPreset.BottomCenter, new Vector2(0f, -14f), new Vector2(250f, 44f));
        var text = UiFactory.Label(label, caption, 28f, UiFactory.Paper);
        text.Wrap = false;
        // Set only for coins, where the label is an amount; for a shop entry the field stays null.
        if (entry.Type == ShopItemMainCategory.NONE) item.itemCountText = text;
        var trigger = rt.GameObject.AddComponent<UIRectTrigger>();
        trigger.OtherTag = RewardItemUIScript.NeedleTag;
        item.trigger = trigger;
        return item;
    }

    /// <summary>
    /// Builds the panel that presents the reward, writing its controls into ui and returning the
    /// text component separately, because the giver keeps that in acceptTexts.
    /// </summary>
    private static UpdateTextsOnRewardUnlocked AcceptPanel(Transform panel, RewardMgrUI ui)
    {
        var root = UiFactory.Fill(panel, "Accept Reward Panel");
        UiFactory.Image(root, Dim).RaycastTarget = true;
        var box = UiFactory.Rect(root.Transform, "Accept Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1100f, 720f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(Gold, 3f));
        // Rows start at -250 here and follow in steps of 70: the name at -250, the unlocked line
        // at -180 and the group at -110.
        var texts = Texts(box.Transform, -250f);
        var pic = UiFactory.Rect(box.Transform, "Accept Reward Picture", AnchorPreset.MiddleCenter, new Vector2(0f, -40f), new Vector2(200f, 200f));
        ui.acceptRewardImage = UiFactory.Image(pic, Gold, Sprite.Circle);
        ui.coinsText = UiFactory.Label(UiFactory.Fill(pic.Transform, "Accept Coins Text"), "0", 56f, UiFactory.Ink);
        // OK and 2X COINS are each 300 wide and placed 400 apart, which leaves a gap of 100
        // between them.
        ui.acceptButton = UiFactory.Button(box.Transform, "Accept Button", "OK", AnchorPreset.BottomCenter, new Vector2(-200f, -170f), new Vector2(300f, 100f), () => { }, new Color(0.2f, 0.72f, 0.28f));
        ui.doubleCoinsButton = UiFactory.Button(box.Transform, "Double Reward Button", "2X COINS", AnchorPreset.BottomCenter, new Vector2(200f, -170f), new Vector2(300f, 100f), () => { });
        VideoButtonDressing.Lock(ui.doubleCoinsButton);
        ui.closeAcceptPanelButton = UiFactory.Button(box.Transform, "Close Accept Panel Button", "X", AnchorPreset.TopRight, new Vector2(-20f, 20f), new Vector2(80f, 80f), () => { }, new Color(0.75f, 0.2f, 0.2f));
        var close = UiFactory.Button(box.Transform, "Close Rewards Button", "CLOSE", AnchorPreset.BottomCenter, new Vector2(0f, -55f), new Vector2(260f, 80f), () => { }, Rim);
        ui.closeRewardsUIButtons = [close];
        close.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        ui.acceptRewardPanel = root.GameObject;
        return texts;
    }

    /// <summary>The four reward lines of a panel: name, unlocked line, description and the shop line.</summary>
    private static UpdateTextsOnRewardUnlocked Texts(Transform box, float top)
    {
        var texts = box.GameObject.AddComponent<UpdateTextsOnRewardUnlocked>();
        texts.itemNameText = UiFactory.Label(UiFactory.Rect(box, "Item Name Text", AnchorPreset.MiddleCenter, new Vector2(0f, top), new Vector2(1000f, 60f)), "", 44f, UiFactory.Paper);
        texts.itemUnlockedText = UiFactory.Label(UiFactory.Rect(box, "Item Unlocked Text", AnchorPreset.MiddleCenter, new Vector2(0f, top + 70f), new Vector2(1000f, 60f)), "", 44f, UiFactory.Paper);
        // The description and the shop line hang under one group object, so switching the group
        // hides or shows both at once.
        var group = UiFactory.Rect(box, "Item Available Texts", AnchorPreset.MiddleCenter, new Vector2(0f, top + 140f), new Vector2(1000f, 400f));
        texts.itemAvailableTexts = group.GameObject;
        texts.descriptionText = UiFactory.Label(UiFactory.Rect(group.Transform, "Description Text", AnchorPreset.TopCenter, new Vector2(0f, 300f), new Vector2(1000f, 90f)), "", 30f, UiFactory.Muted);
        texts.itemAvailbleText = UiFactory.Label(UiFactory.Rect(group.Transform, "Item Available Text", AnchorPreset.TopCenter, new Vector2(0f, 390f), new Vector2(1000f, 50f)), "", 32f, UiFactory.Paper);
        // Called once the fields above are assigned, since it works on those texts.
        texts.DisableTexts();
        return texts;
    }

    /// <summary>
    /// Builds the offer panel and its list of offers. The shop is needed only for the first
    /// pictogram; the panel looks its item up again through ZarnikShop.Instance when it is enabled,
    /// so a null shop here still gives a complete list.
    /// </summary>
    private static RectTransform SpecialOffer(Transform canvas, ZarnikShop? shop)
    {
        var root = UiFactory.Fill(canvas, "Special Reward Panel");
        UiFactory.Image(root, Dim).RaycastTarget = true;
        // Deactivated before SpecialRewardPanel is added, so that its OnEnable, which reads the
        // offer list and starts the countdown, waits until the finished panel is shown.
        root.GameObject.SetActive(false);
        var box = UiFactory.Rect(root.Transform, "Offer Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1100f, 760f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(Gold, 3f));
        StyleApplier.Add(UiFactory.Label(UiFactory.Rect(box.Transform, "Offer Title", AnchorPreset.TopCenter, new Vector2(0f, 60f), new Vector2(1000f, 70f)), "SPECIAL OFFER", 56f, Gold),
            ScreenTextStyles.RewardHeading);
        var panel = root.GameObject.AddComponent<SpecialRewardPanel>();
        panel.textUpdater = Texts(box.Transform, -220f);
        var pic = UiFactory.Rect(box.Transform, "Offer Picture", AnchorPreset.MiddleCenter, new Vector2(0f, -40f), new Vector2(180f, 180f));
        panel.rewardImage = UiFactory.Image(pic, Gold, Sprite.Circle);
        var icon = UiFactory.Fill(pic.Transform, "Offer Icon", 18f).GameObject.AddComponent<ControlIcon>();
        icon.Accent = UiFactory.Paper;
        foreach (var (type, id) in Offers)
        {
            var item = shop?.GetItemByIDOfGivenCategory(type, id);
            // Each offer is listed even when the shop lookup gave null, so list positions match
            // Offers and the stored index keeps its meaning.
            panel.specialRewardsToUnlock.Add(new SpecialRewards { rewardType = type, objID = id, itemSprite = Sprite.Circle });
            // The count is 1 just after the first entry is added, so only the first offer can set
            // the opening pictogram; OnEnable replaces it with that of the current offer.
            if (item is not null && panel.specialRewardsToUnlock.Count == 1) icon.Kind = item.picture;
        }
        panel.offerPicture = icon;
        var timer = UiFactory.Rect(box.Transform, "Offer Ends", AnchorPreset.BottomCenter, new Vector2(0f, 170f), new Vector2(900f, 50f));
        // The text matches the panel's defaultTime of 30, since the countdown does not write to it
        // until a second has passed.
        panel.offerEndsTimer = UiFactory.Label(timer, "OFFER ENDS IN 30 S", 36f, new Color(1f, 0.45f, 0.35f));
        panel.offerEndsUI = timer.GameObject;
        panel.watchAdToUnlock = UiFactory.Button(box.Transform, "Special Watch Button", "WATCH AD TO UNLOCK", AnchorPreset.BottomCenter, new Vector2(0f, 70f), new Vector2(520f, 100f), () => { }, new Color(0.2f, 0.72f, 0.28f));
        VideoButtonDressing.Lock(panel.watchAdToUnlock);
        var close0 = UiFactory.Button(box.Transform, "Special Close Button", "X", AnchorPreset.TopRight, new Vector2(-20f, 20f), new Vector2(80f, 80f), () => { }, new Color(0.75f, 0.2f, 0.2f));
        // Shares its spot with the watch button and starts hidden; it appears when that button
        // goes, on expiry or after the unlock.
        var close1 = UiFactory.Button(box.Transform, "Special Done Button", "CLOSE", AnchorPreset.BottomCenter, new Vector2(0f, 70f), new Vector2(300f, 100f), () => { }, Rim);
        close1.GameObject.SetActive(false);
        // Order matters: on closing, SpecialRewardPanel shows entry 0 and hides entry 1 to restore
        // the opening layout.
        panel.closePanelButtons = [close0, close1];
        panel.coutDownTimerSource = root.GameObject.AddComponent<AudioSource>();
        panel.coutDownTimerSource.PlayOnAwake = false;
        panel.coutDownTimerSource.Clip = GameSounds.Shared.Get(GameSounds.EmptyClick);
        return root;
    }

    /// <summary>The persistent gift popup (gift 0: 100 coins; gift 1: double coins), closed.</summary>
    public static GlobalGiftManager BuildGiftPopup()
    {
        // A repeated call returns the living manager as it is, which avoids a second popup and
        // canvas.
        if (GlobalGiftManager.Instance is { } existing) return existing;
        var go = new GameObject("GlobalGiftManager");
        var gifts = go.AddComponent<GlobalGiftManager>();
        // A child of the manager's object, so the two are kept and destroyed together.
        var canvas = UiFactory.Canvas("Gift Canvas", GiftSortingOrder, go.Transform);
        var root = UiFactory.Fill(canvas.Transform, "Gift Popup");
        UiFactory.Image(root, Dim).RaycastTarget = true;
        gifts.canvas = canvas.GameObject;

        var box = UiFactory.Rect(root.Transform, "Gift Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(240f, 240f));
        gifts.giftImage = UiFactory.Image(box, new Color(0.85f, 0.2f, 0.3f), Sprite.Rounded(24f).WithOutline(Gold, 6f));
        // Put away, the box collapses: the next gift grows from nothing.
        box.GameObject.AddComponent<SetScaleToZeroOnDisable>();
        UiFactory.Image(UiFactory.Rect(box.Transform, "Ribbon V", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(44f, 240f)), Gold, Sprite.Solid);
        UiFactory.Image(UiFactory.Rect(box.Transform, "Ribbon H", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(240f, 44f)), Gold, Sprite.Solid);

        // The position in this array is the gift number: 0 for the coins, 1 for the doubling.
        gifts.giftPanels = [GiftPanel(root.Transform, 0, "100 COINS"), GiftPanel(root.Transform, 1, "DOUBLE COINS")];
        gifts.giftClaimText = UiFactory.Label(UiFactory.Rect(root.Transform, "Gift Claim Text", AnchorPreset.MiddleCenter, new Vector2(0f, -300f), new Vector2(1200f, 80f)),
            "YOU GOT A GIFT! WATCH A VIDEO TO CLAIM IT", 48f, Gold).GameObject;
        // Wired directly to the manager's method, unlike the spinner's buttons, which are built
        // with empty handlers.
        gifts.giftClaimButton = UiFactory.Button(root.Transform, "Gift Claim Button", "CLAIM", AnchorPreset.MiddleCenter, new Vector2(0f, 260f), new Vector2(340f, 110f), gifts.claimButtonPressed, new Color(0.2f, 0.72f, 0.28f)).GameObject;
        gifts.closeButton = UiFactory.Button(root.Transform, "Gift Close Button", "NO THANKS", AnchorPreset.MiddleCenter, new Vector2(0f, 390f), new Vector2(300f, 80f), gifts.closeButtonPressed, Rim).GameObject;
        // Has the same position as CLAIM, so showing both at once would make them overlap.
        var timer = UiFactory.Rect(root.Transform, "Gift Timer Panel", AnchorPreset.MiddleCenter, new Vector2(0f, 260f), new Vector2(600f, 110f));
        UiFactory.Image(timer, UiFactory.Ink, Sprite.Rounded(24f));
        UiFactory.Label(UiFactory.Rect(timer.Transform, "Gift Timer Caption", AnchorPreset.MiddleLeft, new Vector2(30f, 0f), new Vector2(380f, 100f)), "SHOWING AD IN", 40f, UiFactory.Paper, TextAnchor.MiddleLeft);
        gifts.timerText = UiFactory.Label(UiFactory.Rect(timer.Transform, "Gift Timer Text", AnchorPreset.MiddleRight, new Vector2(-40f, 0f), new Vector2(160f, 100f)), "-", 52f, Gold);
        gifts.timerPanel = timer.GameObject;
        // These pieces are switched off one by one besides the canvas, so activating the canvas
        // alone brings up just the backdrop and the first gift panel.
        foreach (var o in new[] { gifts.giftClaimText, gifts.giftClaimButton, gifts.closeButton, gifts.timerPanel, box.GameObject }) o.SetActive(false);
        canvas.GameObject.SetActive(false);
        return gifts;
    }

    private static GameObject GiftPanel(Transform root, int index, string caption)
    {
        var rt = UiFactory.Rect(root, "Gift Panel " + index, AnchorPreset.MiddleCenter, new Vector2(0f, -40f), new Vector2(520f, 320f));
        UiFactory.Image(rt, UiFactory.Panel, Sprite.Rounded(30f).WithOutline(Gold, 3f));
        UiFactory.Image(UiFactory.Rect(rt.Transform, "Gift Coin", AnchorPreset.MiddleCenter, new Vector2(0f, -30f), new Vector2(150f, 150f)), Gold, Sprite.Circle);
        UiFactory.Label(UiFactory.Rect(rt.Transform, "Gift Coin Mark", AnchorPreset.MiddleCenter, new Vector2(0f, -30f), new Vector2(150f, 150f)), index == 0 ? "$" : "2X", 80f, UiFactory.Ink);
        UiFactory.Label(UiFactory.Rect(rt.Transform, "Gift Caption", AnchorPreset.BottomCenter, new Vector2(0f, -30f), new Vector2(500f, 60f)), caption, 44f, UiFactory.Paper);
        // Gift 0 is the one active at first; showing gift 1 means switching this panel off, as
        // both lie at the same position.
        rt.GameObject.SetActive(index == 0);
        return rt.GameObject;
    }
}
