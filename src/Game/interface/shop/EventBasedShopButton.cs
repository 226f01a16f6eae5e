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

    private bool hooked;

    /// <summary>A button raises on its click, a toggle when it is switched on.</summary>
    protected override void Start()
    {
        if (hooked) return;
        hooked = true;
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(Raise);
        else if (GetComponent<Toggle>() is { } toggle) toggle.OnValueChanged.AddListener(on => { if (on) Raise(); });
    }

    public void Raise() => btnClickedEvent?.Invoke(btnType, useDelayForNextStep ? delay : 0f);
}
