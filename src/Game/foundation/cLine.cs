/*
 * Keeps two end points and hands them, p1 first, to the physics line cast or to the debug line
 * drawer.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>A segment to cast along or show while tuning.</summary>
public struct cLine
{
    public Vector3 p1;
    public Vector3 p2;

    public cLine(Vector3 p1, Vector3 p2)
    {
        this.p1 = p1;
        this.p2 = p2;
    }

    public readonly bool Cast() => Physics.Linecast(p1, p2);

    public readonly bool Cast(out RaycastHit hit) => Physics.Linecast(p1, p2, out hit);

    public readonly bool Cast(int layerMask) => Physics.Linecast(p1, p2, layerMask);

    public readonly bool Cast(out RaycastHit hit, int layerMask) => Physics.Linecast(p1, p2, out hit, layerMask);

    public readonly void Draw(float duration, bool draw) => Draw(Color.White, duration, draw);

    public readonly void Draw(Color color, float duration, bool draw)
    {
        // Nothing is drawn when draw is false or no DebugLines is current, so callers can pass a
        // switch straight in.
        if (draw) DebugLines.Current?.Add(p1, p2, color, duration);
    }
}
