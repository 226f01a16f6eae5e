using Zarnik.Engine;

namespace Marvost.Hero;

/// <summary>The self-contained rig's event holder; the rig's events live on its input manager.</summary>
public sealed class FPSEngineEvents : Component
{
}
