using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>A button that opens the shop: its click raises <see cref="buttonClickedEvent"/>, which the shop answers.</summary>
public sealed class OpenShopButton : Component
{
    [field: RunState]
    public static event Action? buttonClickedEvent;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() => buttonClickedEvent?.Invoke());
}
