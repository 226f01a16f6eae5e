using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A button that opens gift 0 after a connection and video check; it rests for a real second after each
/// press.</summary>
public sealed class DoubleCoinsButton : Component
{
    public Button? m_Btn;

    protected override void Awake()
    {
        m_Btn = GetComponent<Button>();
        m_Btn?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (m_Btn) m_Btn!.Interactable = false;
        if (GlobalGameManager.Instance is { } ggm)
            StartCoroutine(ggm.IsConnectedToInternet(connected =>
            {
                if (!connected) RewardPromptPanel.Instance?.ShowInternetNotAvailableMessage();
                else if (BrenvikAdsHelperClass.IsRewardedAvailable()) GlobalGiftManager.Instance?.initGiftSystemAndGiveGift(0, false, null);
                else RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();
            }));
        Tweens.DelayedCall(1f, () =>
        {
            if (m_Btn) m_Btn!.Interactable = true;
        }).SetTarget(this);
    }
}
