using Zarnik.Engine;

/// <summary>On a sniper panel that covers play: the edge-of-screen markers go while it shows and come back with it.</summary>
public sealed class EnableDisableOffScreenCanvas : Component
{
    protected override void OnEnable() => GamePlayUIHandler.Instance?.EnableOffscreenCanvas(false);

    protected override void OnDisable() => GamePlayUIHandler.Instance?.EnableOffscreenCanvas(true);
}
