namespace YVK.Traffic;

/// <summary>A directed edge of the sidewalk graph.</summary>
public sealed class PathLink
{
    /// <summary>Position of the target node in the graph list.</summary>
    public int index;

    /// <summary>Distance of lane 1's inner edge from the centre line along this edge.</summary>
    public float lineWidth;
}
