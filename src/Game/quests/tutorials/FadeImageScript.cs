using Zarnik.Engine;

/// <summary>The tutorial scene's fade image: at the fully black moment it tells the tutorial controller and fades
/// out; at the end of the fade-out it switches itself off (both from its animation's events).</summary>
public sealed class FadeImageScript : Component
{
    public const string FadeOutState = "fadeOut";

    public ITutorialFade? m_TutorialController;

    private Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    public void FadeComplete()
    {
        m_TutorialController?.FadeComplete();
        animator?.Play(FadeOutState);
    }

    public void DisableImage() => GameObject.SetActive(false);
}
