using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A line of dialogue or information shown after a delay of real time (so it also comes during a pause),
/// optionally signalling the narrator to play the matching line.</summary>
public sealed class GenericInfoPanel : Component
{
    [field: RunState]
    public static event Action? infoPanelEnabled;

    public GameObject? dialogueParent;
    public Text? dlg_Text;

    public void EnablePanel(string dialogueText, bool playNarration, float delay, bool showInfoUI)
    {
        Tweens.DelayedCall(delay, () =>
        {
            if (showInfoUI)
            {
                if (dlg_Text) dlg_Text!.Value = dialogueText;
                if (dialogueParent) dialogueParent!.SetActive(true);
            }
            if (playNarration) infoPanelEnabled?.Invoke();
        }, ignoreTimeScale: true).SetTarget(this);
    }

    /// <summary>Hides the panel; a showing still pending comes later all the same.</summary>
    public void DisablePanel()
    {
        if (dialogueParent) dialogueParent!.SetActive(false);
    }

    public void EnableTestPanel() => EnablePanel("test", false, 0f, true);
}
