/*
 * Pressing Space overwrites each ball's velocity, dropping its earlier motion, then adds a force.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Space throws each ball sideways and up at random.</summary>
public sealed class BallControl : Component
{
    public List<Rigidbody> balls = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        foreach (var ball in balls)
        {
            if (ball is null) continue;
            ball.Velocity = new Vector3(GameRandom.Range(10, 30), 0f, GameRandom.Range(10, 30));
            // Up is the ball's own axis, so a rolled ball can be pushed sideways or down.
            ball.AddForce(ball.Transform.Up * GameRandom.Range(100, 1000));
        }
    }
}
