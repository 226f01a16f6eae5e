using Zarnik.Engine;

namespace YVK;

/// <summary>The hero robot's colours: blue-grey metal plates over dark joints, orange trim, a glowing cyan visor.</summary>
public static class RobotRigPalette
{
    public static readonly Color Metal = new(0.47f, 0.54f, 0.64f);
    public static readonly Color MetalLight = new(0.62f, 0.69f, 0.78f);
    public static readonly Color Joint = new(0.17f, 0.19f, 0.24f);
    public static readonly Color Accent = new(1f, 0.5f, 0.08f);
    public static readonly Color Visor = new(0.3f, 0.95f, 1f);
}
