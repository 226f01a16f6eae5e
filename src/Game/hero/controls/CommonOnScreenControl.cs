using Zarnik.Engine;

namespace YVK;

/// <summary>Marks an object of the on-screen control HUD (joystick, look pad, buttons), so tools can find them all.</summary>
public sealed class CommonOnScreenControl : Component
{
}
