using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

/// <summary>One item of the reward strip: a coin amount or a shop item. Its trigger reports each pass under the
/// needle.</summary>
public sealed class RewardItemUIScript : Component
{
    public const string NeedleTag = "Needle";

    [field: RunState]
    public static event Action<RewardItemUIScript>? rewardTriggeredEvent;

    public GameObject? godRays;
    public Image? rewardImage;
    public Text? itemCountText;
    public ShopItemMainCategory rewardType = ShopItemMainCategory.NONE;
    public string objID = "P1";
    public int itemRewardAmount = 1;

    /// <summary>The item's 2D trigger against the needle.</summary>
    public UIRectTrigger? trigger;

    protected override void Awake()
    {
        trigger ??= GetComponent<UIRectTrigger>();
        trigger?.OnTriggerEnter.AddListener(OnTriggerEnter2D);
    }

    protected override void OnDisable()
    {
        if (godRays) godRays!.SetActive(false);
    }

    private void OnTriggerEnter2D(GameObject other)
    {
        if (other.CompareTag(NeedleTag)) rewardTriggeredEvent?.Invoke(this);
    }

    public void UnlockItem()
    {
        if (godRays) godRays!.SetActive(true);
    }
}
