using Zarnik.Engine;

/// <summary>On each hero form: the point police cars chase while that form is active.</summary>
public sealed class CopCarTarget : Component
{
    public Transform? target;

    protected override void Awake() => target ??= Transform;
}
