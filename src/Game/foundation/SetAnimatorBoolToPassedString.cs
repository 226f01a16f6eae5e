using Zarnik.Engine;

/// <summary>Flips an animator bool named by an event list.</summary>
public sealed class SetAnimatorBoolToPassedString : Component
{
    public Animator? m_Animator;

    protected override void Start() => m_Animator = GetComponent<Animator>();

    public void ToggleBool(string val) => m_Animator?.SetBool(val, !m_Animator.GetBool(val));
}
