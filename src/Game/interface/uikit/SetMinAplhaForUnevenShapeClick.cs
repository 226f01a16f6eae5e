using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Lets its image take clicks only where its shape is drawn, so a press in a clear corner goes past it.</summary>
public sealed class SetMinAplhaForUnevenShapeClick : Component
{
    public const float MinAlpha = 0.5f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = MinAlpha;
    }
}
