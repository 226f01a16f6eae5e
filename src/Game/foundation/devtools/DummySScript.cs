using Zarnik.Engine;

/// <summary>Space stops time and glides the object to one of two targets in three real seconds, then the other.</summary>
public sealed class DummySScript : Component
{
    public Transform? targetA;
    public Transform? targetB;
    public bool toB;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        Time.TimeScale = 0f;
        var to = toB ? targetB : targetA;
        toB = !toB;
        if (to is null) return;
        Tweens.To(() => Transform.Position, p => Transform.Position = p, to.Position, 3f).SetUpdate(true).SetTarget(this);
    }
}
