namespace Zarnik.Engine;

/// <summary>A renderer's shared look: a colour and named float properties that the renderer reads (a shader's inputs).
/// Shared by reference: every renderer holding it sees a change.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The property's value, or <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);
}
