using System.Numerics;
using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// Gives each pedestrian taken from the pool its own clothes, skin and hair colours and a slightly different height,
/// so one template shows as many people.
/// </summary>
public sealed class PedestrianLook : Component, IInitable
{
    public List<ShapeRenderer> topParts = new();
    public List<ShapeRenderer> bottomParts = new();
    public List<ShapeRenderer> skinParts = new();
    public List<ShapeRenderer> hairParts = new();
    public Color[] topColors = Array.Empty<Color>();
    public Color[] bottomColors = Array.Empty<Color>();
    public Color[] skinColors = Array.Empty<Color>();
    public Color[] hairColors = Array.Empty<Color>();

    /// <summary>The drawn body, scaled for height; the collider stays as the template has it.</summary>
    public Transform? body;
    public float minHeightScale = 0.94f;
    public float maxHeightScale = 1.06f;

    public void Init()
    {
        Paint(topParts, topColors);
        Paint(bottomParts, bottomColors);
        Paint(skinParts, skinColors);
        Paint(hairParts, hairColors);
        if (body is not null)
        {
            float h = GameRandom.Range(minHeightScale, maxHeightScale);
            body.LocalScale = new Vector3(1f, h, 1f);
        }
    }

    public void DeInit() { }

    private static void Paint(List<ShapeRenderer> parts, Color[] palette)
    {
        if (palette.Length == 0) return;
        var c = palette[GameRandom.Range(0, palette.Length)];
        foreach (var p in parts) p.Color = c;
    }
}
