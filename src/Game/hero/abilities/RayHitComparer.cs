using Zarnik.Engine;

namespace YVK;

/// <summary>Orders boxed ray-cast hits nearest first.</summary>
public sealed class RayHitComparer : System.Collections.IComparer
{
    public int Compare(object? x, object? y) => ((RaycastHit)x!).Distance.CompareTo(((RaycastHit)y!).Distance);
}
