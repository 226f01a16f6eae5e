namespace YVK.Traffic;

/// <summary>The sidewalk graph of a scene: a node's identity is its position in the list, which links refer to.</summary>
public sealed class TrafficPath : BaseListSO<PathPoint>
{
}
