/// <summary>Sizing values shared by map icons.</summary>
[Serializable]
public sealed class MapIconSetting
{
    public float iconMaxZoomedInSize = 3f;
    public float iconMidZoomedSize = 1f;
    public float iconMaxZoomedOutSize = 2f;

    /// <summary>Big-map camera size between the near and the far band; compared with the negative sizes, so only a
    /// value between -1000 and -200 gives both bands.</summary>
    public float iconZoomOutFOVThreshold = 400f;

    public float sizeMultiplier = 0.5f;
    public float smoothingDuration = 1f;
    public float selectedIconScaleAddition = 0.2f;

    /// <summary>The settings the city's map icons use: both zoom bands, split at -600.</summary>
    public static MapIconSetting City() => new() { iconZoomOutFOVThreshold = -600f };
}
