using Zarnik.Engine;

/// <summary>Detaches its object from its parent when play starts, so it no longer moves with it.</summary>
public sealed class UnParent : Component
{
    protected override void Start() => Transform.SetParent(null);
}
