using Zarnik.Engine;

namespace YVK;

/// <summary>Something the rope may drag whatever its tag.</summary>
public interface IRopeDragable
{
    void OnPush();

    Rigidbody? GetRigidBody();
}
