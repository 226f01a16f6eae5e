using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Draws the quest HUD's animator: the card fades while the animator is in its "Hidden" state, and stays
/// out of sight while the quest package has given it no line.</summary>
public sealed class QuestHudFade : Component
{
    public const float HiddenAlpha = 0.15f;

    public Text? line;

    private Animator? animator;
    private CanvasGroup? group;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void LateUpdate()
    {
        if (animator is null || group is null) return;
        if (line is not null && string.IsNullOrEmpty(line.Value)) group.Alpha = 0f;
        else group.Alpha = animator.GetCurrentAnimatorStateInfo(0).IsName("Hidden") ? HiddenAlpha : 1f;
    }
}
