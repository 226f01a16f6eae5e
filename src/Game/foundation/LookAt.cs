using Zarnik.Engine;

/// <summary>Keeps its object facing a target.</summary>
public sealed class LookAt : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target is not null) Transform.LookAt(target.Position);
    }
}
