using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>A button of the shop tutorial: its click raises its step (with its delay when it waits before the next).</summary>
public sealed class EventBasedShopButton : Component
{
    [field: RunState]
    public static event Action<ShopEventBtnType, float>? btnClickedEvent;

    public bool useDelayForNextStep;
    public float delay = 3f;
    public ShopEventBtnType btnType = ShopEventBtnType.NONE;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Raise);

    public void Raise() => btnClickedEvent?.Invoke(btnType, useDelayForNextStep ? delay : 0f);
}
