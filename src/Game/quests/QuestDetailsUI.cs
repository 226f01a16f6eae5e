using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The quest details card of the big map: name, icon, description and reward, expanded and collapsed by its
/// animator.</summary>
// Waits for the big map's quest panel.
public sealed class QuestDetailsUI : Component
{
    public Text? questNameText;
    public Image? questIcon;
    public Text? questDescriptionText;
    public Text? rewardText;
    public Button? collapseDetailsBtn;
    public Animator? detailsAnimator;

    protected override void Awake() => collapseDetailsBtn?.OnClick.AddListener(() => Expand(false));

    public void SetUI(QuestDetails? details)
    {
        if (details is null) return;
        if (questNameText) questNameText!.Value = details.questName;
        if (questIcon && details.questIcon is not null) questIcon!.Sprite = details.questIcon;
        if (questDescriptionText) questDescriptionText!.Value = details.questDescription;
        if (rewardText) rewardText!.Value = details.reward;
        GameObject.SetActive(true);
        detailsAnimator ??= GetComponent<Animator>();
        Expand(true);
    }

    public void Expand(bool expand)
    {
        if (!GameObject.ActiveInHierarchy || detailsAnimator is null || !detailsAnimator) return;
        detailsAnimator.Play(expand ? "Expand" : "Collapse");
    }

    public void EnableObject(bool enable) => GameObject.SetActive(enable);
}
