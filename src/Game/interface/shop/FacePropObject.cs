using Zarnik.Engine;

namespace ZKShop;

/// <summary>A mask worn on a robot's face, shown one at a time; <see cref="shopID"/> is the id of its MASK item.</summary>
public sealed class FacePropObject : Component
{
    [field: RunState]
    public static event Action<FacePropObject>? onEnabledEvent;

    public string shopID = "MSK0";

    protected override void OnEnable() => onEnabledEvent?.Invoke(this);
}
