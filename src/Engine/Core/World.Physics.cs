namespace Zarnik.Engine;

public sealed partial class World
{
    private PhysicsWorld? physics;

    /// <summary>The world's physics (bodies, colliders, queries); made on first use.</summary>
    public PhysicsWorld Physics => physics ??= PhysicsWorld.Ensure(this);

    /// <summary>How far the frame has run into the next physics step (0..1); draws interpolate bodies with it.</summary>
    public float FixedStepAlpha => (float)Math.Clamp(Clock.Accumulator / Clock.FixedDeltaTime, 0d, 1d);
}
