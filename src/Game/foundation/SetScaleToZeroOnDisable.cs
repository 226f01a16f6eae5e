using System.Numerics;
using Zarnik.Engine;

/// <summary>Collapses its object when hidden, so whatever grows it next starts from nothing.</summary>
public sealed class SetScaleToZeroOnDisable : Component
{
    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;
}
