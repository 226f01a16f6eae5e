using System.Numerics;

namespace YVK;

/// <summary>
/// Builds the rope's spiral: a helix about the rope's axis (z from the hand to the target) whose radius tapers
/// linearly to nothing over <see cref="maxL"/>; a longer rope runs straight beyond that.
/// </summary>
public sealed class RopePointsMaker : List<CPoint>
{
    public float phiSpeed;
    public float maxR;
    public float maxL;
    public float dz;
    public float curR;
    public float curPhi;
    public float curZ;
    public Vector3[] points = [];

    public RopePointsMaker(float phiSpeed, float maxR, float maxL, float dz)
    {
        this.phiSpeed = phiSpeed;
        this.maxR = maxR;
        this.maxL = maxL;
        this.dz = dz;
    }

    /// <summary>The spiral for a rope of <paramref name="distance"/> metres: n + 2 points, n = the tapering length
    /// over <see cref="dz"/>; kept as the list and as <see cref="points"/>.</summary>
    public Vector3[] CreateCurve(float distance)
    {
        var k = MathF.Tan(maxR / maxL);
        var length = distance < maxL ? distance : maxL;
        var n = dz > 0f && length > 0f ? (int)(length / dz) : 0;
        curR = 0f;
        curPhi = 0f;
        curZ = 0f;
        Clear();
        Add(new CPoint(0f, 0f, 0f));
        for (var i = 0; i < n; i++)
        {
            curPhi += phiSpeed;
            curZ += dz;
            curR = curR < 0f ? 0f : k * (length - curZ);
            Add(new CPoint(curR, curPhi, curZ));
        }
        Add(new CPoint(0f, 0f, distance));
        points = new Vector3[Count];
        for (var i = 0; i < Count; i++) points[i] = this[i].ToVector3();
        return points;
    }

    /// <summary>The stored points with their radii shrunk by <paramref name="progress"/>; the stored points stay.</summary>
    public Vector3[] straighteningPoints(float progress)
    {
        var result = new Vector3[Count];
        for (var i = 0; i < Count; i++) result[i] = this[i].decreaseR(progress).ToVector3();
        return result;
    }
}
