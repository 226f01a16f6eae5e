using Zarnik.Engine;

/// <summary>The sniper controls' holder in the scene; the controls themselves are read by the first-person input.</summary>
public sealed class FPSUIHandler : Component
{
}
