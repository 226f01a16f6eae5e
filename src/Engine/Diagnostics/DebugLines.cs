using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Lines a developer asks to see for a while (a cast, a path); drawn each frame until their time runs out,
/// a duration of 0 showing for one frame.</summary>
public sealed class DebugLines : IEngineSystem
{
    private readonly List<(LineCommand Line, float Until)> lines = new();

    public int Count => lines.Count;

    public void Add(Vector3 from, Vector3 to, Color color, float duration)
    {
        var now = Time.UnscaledTime;
        lines.Add((new LineCommand(from, to, color), now + Math.Max(0f, duration)));
    }

    public void Draw(DrawList list)
    {
        foreach (var (line, _) in lines) list.Lines.Add(line);
    }

    public void EndFrame()
    {
        var now = Time.UnscaledTime;
        lines.RemoveAll(l => l.Until <= now);
    }

    /// <summary>The current world's line list, made on first use.</summary>
    public static DebugLines? Current
    {
        get
        {
            if (World.Current is not { } w) return null;
            if (w.GetSystem<DebugLines>() is { } d) return d;
            d = new DebugLines();
            w.AddSystem(d);
            return d;
        }
    }
}
