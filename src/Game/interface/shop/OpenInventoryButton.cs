using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>A button that opens the in-game inventory: its click raises <see cref="buttonClickedEvent"/>.</summary>
public sealed class OpenInventoryButton : Component
{
    [field: RunState]
    public static event Action? buttonClickedEvent;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() => buttonClickedEvent?.Invoke());
}
