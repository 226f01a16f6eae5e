using Zarnik.Engine;

namespace YVK;

/// <summary>The older hero's grounded notifier: every frame it tells the older climb and glide controller whether
/// his third-person motor stands on the ground.</summary>
public sealed class GroundCheckerScript : Component
{
    public delegate void IsPlayerGrounded(bool isGrounded);

    [field: RunState]
    public static event IsPlayerGrounded? isPlayerGroundedEvent;

    public ThirdPersonMotor? m_CharMotor;

    protected override void Start() => m_CharMotor ??= GetComponent<ThirdPersonMotor>();

    protected override void Update()
    {
        if (m_CharMotor is not null && m_CharMotor) isPlayerGroundedEvent?.Invoke(m_CharMotor.isGrounded);
    }
}
