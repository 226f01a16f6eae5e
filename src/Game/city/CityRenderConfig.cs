namespace Zarnik.Game;

/// <summary>Draw budget and light of the city view.</summary>
public sealed class CityRenderConfig
{
    /// <summary>Street props, markings and roof details farther than this from the camera are not drawn.</summary>
    public float detailDistance = 260f;

    /// <summary>Facade windows farther than this from the camera are not drawn.</summary>
    public float windowDistance = 300f;

    /// <summary>Small things (parapets, kerbs, roof plant) only nearer than this.</summary>
    public float fineDistance = 150f;

    /// <summary>Exponential fog density per metre; 0 turns fog off.</summary>
    public float fogDensity = 0.0011f;

    /// <summary>Direction the sunlight travels (x, y, z); y must be negative.</summary>
    public float[] sunDirection = { 0.5f, -1f, 0.35f };
}
