using System.Numerics;
using Zarnik.Engine;

/// <summary>Sets a uniform scale from an event list.</summary>
public sealed class ScaleResetter : Component
{
    public void ResetScale(float newScale) => Transform.LocalScale = new Vector3(newScale);
}
