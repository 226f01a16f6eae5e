using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Scene events raised once, when play starts for its object.</summary>
public sealed class EnableDisable : Component
{
    public UIEvent WhenEnable = new();

    protected override void Start() => WhenEnable.Invoke();
}
