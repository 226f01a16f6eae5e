using Zarnik.Engine;

/// <summary>Takes two animation events that shared clips carry and this hero has no use for.</summary>
public sealed class DummyAnimatorEvents : Component
{
    public void StartThrowFireDoll() { }

    public void OutSkillDoll() { }
}
