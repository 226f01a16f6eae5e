using Zarnik.Engine;

namespace YVK;

/// <summary>A launcher part that is told to move; it has no motion of its own.</summary>
// Waits for the projectile templates of the mission enemies.
public sealed class MoveBulletPart : Component
{
    public float speed;
    public bool startMove;

    public void MovePart() => startMove = true;
}
