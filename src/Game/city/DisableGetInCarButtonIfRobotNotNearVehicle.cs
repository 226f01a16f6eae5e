using Zarnik.Engine;

namespace YVK;

/// <summary>Holds the get-in button's object; it has no behaviour of its own.</summary>
public sealed class DisableGetInCarButtonIfRobotNotNearVehicle : Component
{
    public GameObject? getInCarBtn;
}
