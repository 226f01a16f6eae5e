/*
 * Swaps physics control between a character's own body and its ragdoll by listening to three
 * ragdoll events. Start fills in missing references and subscribes; a hit then disables the body
 * and capsule, and the end of the blend, or a transition to the normal state, enables them again.
 * OnDestroy removes the same handlers.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Hands a character over to its ragdoll for a hit reaction: its own body and capsule are switched off while the
/// bones take the blow, and on again once it is back on its feet.
/// </summary>
public sealed class ThirPersonRagdollUser : Component
{
    public Ragdoll? m_Ragdoll;
    public Collider? m_Capsule;
    public Rigidbody? m_Rigidbody;
    public Animator? m_Animator;

    protected override void Start()
    {
        m_Ragdoll ??= GetComponent<Ragdoll>();
        if (m_Ragdoll is null)
        {
            Debug.LogError("cannot find 'RagdollManager' component.");
            // Without a ragdoll nothing is subscribed and the other references are left as they
            // were.
            return;
        }
        m_Rigidbody ??= GetComponent<Rigidbody>();
        if (m_Rigidbody is null) Debug.LogWarning("Cannot find rigidbody");
        else m_Rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        m_Animator ??= GetComponent<Animator>();
        if (m_Animator is null) Debug.LogError("Cannot find animator component.");
        m_Capsule ??= GetComponent<Collider>();
        if (m_Capsule is null) Debug.LogError("Cannot find Collider component.");
        m_Ragdoll.HitReactionStarted += OnHit;
        m_Ragdoll.BlendedBack += OnBackOnFeet;
        m_Ragdoll.TransitionStarted += OnTransition;
    }

    protected override void OnDestroy()
    {
        if (m_Ragdoll is null) return;
        m_Ragdoll.HitReactionStarted -= OnHit;
        m_Ragdoll.BlendedBack -= OnBackOnFeet;
        m_Ragdoll.TransitionStarted -= OnTransition;
    }

    private void OnHit()
    {
        if (m_Rigidbody is not null)
        {
            // Clears the speed held before the blow, then takes the body out of collision and
            // simulation so that it does not compete with the bones.
            m_Rigidbody.Velocity = System.Numerics.Vector3.Zero;
            m_Rigidbody.DetectCollisions = false;
            m_Rigidbody.IsKinematic = true;
        }
        if (m_Capsule is not null) m_Capsule.Enabled = false;
    }

    private void OnBackOnFeet()
    {
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.DetectCollisions = true;
            m_Rigidbody.IsKinematic = false;
        }
        if (m_Capsule is not null) m_Capsule.Enabled = true;
    }

    private void OnTransition()
    {
        // A transition into the limp or blending phase must leave the body off. Repeating the
        // restore after BlendedBack only sets the same values again.
        if (m_Ragdoll is { IsLimp: false, IsBlendingBack: false }) OnBackOnFeet();
    }
}
