using YVK;
using Zarnik.Engine;
using ZKShop;

/// <summary>The weapon-equip (shop) lesson: started by the weapon-equip task, advanced by the shop's tutorial buttons;
/// its end reports 1 to the quest's counter a second later.</summary>
/// <remarks>A start when the lesson was already done in an earlier run reports at once, so the quest that waits on
/// the counter never stays stuck.</remarks>
public sealed class InGameTutorialManagerShop : InGameTutorialRunner
{
    public const float ReportDelay = 1f;

    [RunState] public static InGameTutorialManagerShop? instance;

    protected override string TraceName => "WE";

    protected override string CompleteEvent => "WE_T_CM";

    protected override InGameTutorialRunner? Instance { get => instance; set => instance = (InGameTutorialManagerShop?)value; }

    protected override void Listen(bool on)
    {
        if (on)
        {
            EventBasedShopButton.btnClickedEvent += EnableNextTut;
            EquipWeaponTask.enableEquipWeaponTutorialEvent += StartTutorial;
        }
        else
        {
            EventBasedShopButton.btnClickedEvent -= EnableNextTut;
            EquipWeaponTask.enableEquipWeaponTutorialEvent -= StartTutorial;
        }
    }

    protected override bool PlaysNarration => true;

    public void StartTutorial()
    {
        if (isTutComplete)
        {
            Invoke(nameof(QuestComplete), ReportDelay);
            return;
        }
        isStarted = true;
        FbAnalytics.Instance?.LogEvent("WE_T_ST");
        EnableCurrentTutorial();
    }

    public void EnableNextTut(ShopEventBtnType btnType, float delay) => EnableNextTut(delay);

    protected override void OnCompleted()
    {
        UIManager.instance?.RenderUIForTutorial(true);
        MakeShopBackButtonInteractable(true);
    }

    protected override void AfterPanel() => Invoke(nameof(QuestComplete), ReportDelay);

    public void QuestComplete()
    {
        if (m_DataSynchronizer is { } source && source) source.Push(1);
    }

    public void MakeShopBackButtonInteractable(bool interactable)
    {
        if (ZarnikShop.Instance?.shopUI.backButton is { } back) back.Interactable = interactable;
    }
}
