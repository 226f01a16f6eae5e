using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>Draws a copy of its object's <see cref="Text"/> behind it, moved by <see cref="EffectDistance"/> (canvas units, y down).</summary>
public class TextShadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Where the copies go, relative to the text; a shadow draws one.</summary>
    internal virtual ReadOnlySpan<Vector2> Offsets(Span<Vector2> buffer)
    {
        buffer[0] = EffectDistance;
        return buffer[..1];
    }
}
