using YVK;
using Zarnik.Engine;

/// <summary>A heavy test object the rope can pull.</summary>
public sealed class DrageableTessting : Component, IRopeDragable
{
    public Rigidbody? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.Mass = 60f;
    }

    public void OnPush() { }

    public Rigidbody? GetRigidBody() => body;
}
