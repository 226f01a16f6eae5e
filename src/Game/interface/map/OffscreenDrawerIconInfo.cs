using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One kind of minimap target icon: its template, the ring it rides while the target is outside, its sizes and sprite.</summary>
[Serializable]
public sealed class OffscreenDrawerIconInfo
{
    public GameObject? GraphicPrefab;
    public float CompassSize = 195f;
    public bool OffScreen = true;
    public bool drawOnScreenSprite;
    public bool useCompassRotation = true;
    public float BorderOffScreen = 0.01f;
    public float OffScreenSize = 35f;
    public float Size = 20f;
    public Sprite? offScreenSprite;
    public Vector3 OffSet;
}
