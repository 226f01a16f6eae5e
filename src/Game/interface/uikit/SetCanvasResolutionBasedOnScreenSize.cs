using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Lays its canvas out at the screen's own pixel size, so its contents keep their size in pixels on any screen.</summary>
public sealed class SetCanvasResolutionBasedOnScreenSize : Component
{
    protected override void Start()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        var world = World.Require();
        canvas.ReferenceResolution = new Vector2(world.ScreenWidth, world.ScreenHeight);
    }
}
