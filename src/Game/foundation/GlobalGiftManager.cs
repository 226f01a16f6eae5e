using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The persistent gift popup: a box grows, the player claims it, a 3 s timer runs, then a rewarded video pays the
/// gift (gift 0: 100 coins). Gifts other than 0 pay through the opener's reward. The box and the timer run in real
/// time, so the popup works over a paused game.
/// </summary>
public sealed class GlobalGiftManager : Singleton<GlobalGiftManager>
{
    public const int GiftCoins = 100;
    public const string GiftNotice = "CONGRATULATIONS! YOU HAVE GOT 100 COINS";

    public GameObject? canvas;
    public Image? giftImage;
    public GameObject?[] giftPanels = [];
    public GameObject? giftClaimText, giftClaimButton, closeButton;
    public GameObject? timerPanel;
    public Text? timerText;
    public int currentGiftIndex;
    public bool startTimer;
    public float timerValue = 3f;
    public bool returnValue;
    public Action<bool>? returnAction;

    /// <summary>What a rewarded gift other than 0 pays (the level screen's doubling for gift 1).</summary>
    public Action? giftReward;

    protected override void OnApplicationQuitCallback() { }

    protected override void OnEnableCallback() { }

    public void initGiftSystemAndGiveGift(int giftIndex, bool randomGift, Action<bool>? returnFunc) =>
        initGiftSystemAndGiveGift(giftIndex, randomGift, returnFunc, null);

    /// <summary>Opens the popup on <paramref name="giftIndex"/>; <paramref name="reward"/> is what a rewarded gift
    /// other than 0 pays.</summary>
    public void initGiftSystemAndGiveGift(int giftIndex, bool randomGift, Action<bool>? returnFunc, Action? reward)
    {
        returnAction = returnFunc;
        giftReward = reward;
        canvas?.SetActive(true);
        if (randomGift && giftPanels.Length > 0) giftIndex = World.Require().Random.Range(0, giftPanels.Length);
        currentGiftIndex = giftIndex;
        if (!giftImage) return;
        var t = giftImage!.Transform;
        giftImage.GameObject.SetActive(true);
        Tweens.Kill(t);
        t.LocalScale = Vector3.One * 0.001f;
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, Vector3.One * 1.5f, 1f).SetUpdate(true).SetTarget(t).OnComplete(() =>
        {
            giftImage.GameObject.SetActive(false);
            giftClaimText?.SetActive(true);
            giftClaimButton?.SetActive(true);
            closeButton?.SetActive(true);
        });
    }

    public void claimButtonPressed()
    {
        returnValue = true;
        giftClaimText?.SetActive(false);
        giftClaimButton?.SetActive(false);
        closeButton?.SetActive(false);
        timerPanel?.SetActive(true);
        Panel(currentGiftIndex)?.SetActive(true);
        timerValue = 3f;
        startTimer = true;
    }

    public void closeButtonPressed()
    {
        returnValue = false;
        ClosePopup();
    }

    protected override void Update()
    {
        if (!startTimer) return;
        if (timerText) timerText!.Value = MathF.Round(Math.Clamp(timerValue, 0f, 6f)).ToString("0") + "s";
        timerValue -= Time.UnscaledDeltaTime;
        if (timerValue > 0f) return;
        startTimer = false;
        ClosePopup();
    }

    private void ClosePopup()
    {
        var claimed = returnValue;
        if (claimed)
        {
            if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(GiveReward, null);
            else
            {
                RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();
                // Nothing was given, so the opener must not hear a claim.
                claimed = false;
            }
        }
        timerPanel?.SetActive(false);
        startTimer = false;
        if (timerText) timerText!.Value = "-";
        giftImage?.GameObject.SetActive(false);
        Panel(currentGiftIndex)?.SetActive(true);
        canvas?.SetActive(false);
        giftClaimText?.SetActive(false);
        giftClaimButton?.SetActive(false);
        closeButton?.SetActive(false);
        timerPanel?.SetActive(false);
        var action = returnAction;
        returnValue = false;
        returnAction = null;
        action?.Invoke(claimed);
    }

    /// <summary>The gift video's reward.</summary>
    public void GiveReward()
    {
        if (currentGiftIndex == 0)
        {
            GlobalGameManager.Instance?.addToCoins(GiftCoins, false);
            RewardPromptPanel.Instance?.EnableNotificationPopup(GiftNotice, RewardPromptType.NONE);
        }
        else giftReward?.Invoke();
        giftReward = null;
    }

    private GameObject? Panel(int index) => index >= 0 && index < giftPanels.Length ? giftPanels[index] : null;
}
