using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>Draws four copies of its object's <see cref="Text"/> behind it, one toward each diagonal, so the glyphs get a rim.</summary>
public sealed class TextOutline : TextShadow
{
    internal override ReadOnlySpan<Vector2> Offsets(Span<Vector2> buffer)
    {
        var d = EffectDistance;
        buffer[0] = d;
        buffer[1] = new Vector2(-d.X, d.Y);
        buffer[2] = new Vector2(d.X, -d.Y);
        buffer[3] = -d;
        return buffer[..4];
    }
}
