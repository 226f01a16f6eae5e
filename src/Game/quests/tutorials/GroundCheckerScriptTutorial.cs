/*
 * Casts a ray down each frame and sends the result to listeners even when it has not changed;
 * Climbing1 ends its glide on it.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>The tutorial hero's ground sensor: a short ray down, told to whoever listens every frame.</summary>
public sealed class GroundCheckerScriptTutorial : Component
{
    public delegate void Grounded(bool isGrounded);

    [field: RunState]
    public static event Grounded? isPlayerGroundedEvent;

    public int groundLayer = Physics.AllLayers;
    public float distToGround = 1f;
    public Animator? animator;
    public bool isGrounded;
    public RaycastHit hit;

    protected override void Update()
    {
        // Reaches 0.1 past distToGround, 1.1 by default, so slight gaps still count as ground;
        // trigger volumes do not.
        isGrounded = Physics.Raycast(Transform.Position, -Vector3.UnitY, out hit, distToGround + 0.1f, groundLayer, QueryTriggerInteraction.Ignore);
        if (isGrounded) animator?.SetBool("Climbing", false);
        isPlayerGroundedEvent?.Invoke(isGrounded);
    }
}
