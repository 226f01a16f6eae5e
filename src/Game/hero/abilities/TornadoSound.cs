using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>Raises its scene events as the tornado appears and goes (its roar on and off).</summary>
public sealed class TornadoSound : Component
{
    public UIEvent whenEnable = new();
    public UIEvent whenDisable = new();

    protected override void OnEnable() => whenEnable.Invoke();

    protected override void OnDisable() => whenDisable.Invoke();
}
