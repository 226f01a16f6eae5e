using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Shows what the UI pointer is over, every frame.</summary>
public sealed class EventSystemLogger : Component
{
    public Text? text;

    protected override void Update()
    {
        if (text && World.Current?.GetSystem<UISystem>() is { } ui) text!.Value = ui.Describe();
    }
}
