namespace Zarnik.Engine;

/// <summary>Values every shader of the scene reads (global shader properties).</summary>
public static class Shader
{
    [RunState]
    private static Dictionary<string, float> globalFloats = new(StringComparer.Ordinal);

    public static void SetGlobalFloat(string property, float value) => globalFloats[property] = value;

    public static float GetGlobalFloat(string property, float fallback = 0f) => globalFloats.TryGetValue(property, out var v) ? v : fallback;
}
