namespace YVK;

/// <summary>One data-driven special attack as the input sees it: the button that starts it, its latch and its animation.</summary>
public sealed class SpecialAttackInputs
{
    public bool adjustCameraBeforeAttack;
    public bool enableFireChangeOnStart;

    /// <summary>Name of the on-screen button that starts the attack.</summary>
    public string InputName = string.Empty;

    /// <summary>Latched: the button went down since the last physics step.</summary>
    public bool value;

    /// <summary>Animator state played; also the name its attack data is found under.</summary>
    public string animationName = string.Empty;
}
