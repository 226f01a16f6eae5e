/*
 * Connects a panel's two buttons to a one-shot answer callback. StartPanel collects the child
 * buttons and texts, then Init attaches the press handlers. initMessageWithParameters stores the
 * callback and shows the panel; a press goes through Answer, which reports true for OK or false
 * for close and then hides. Hiding drops the callback, so each message has to supply its own.
 */
using Zarnik.Engine.UI;

/// <summary>
/// A sliding panel with an OK and a close button found by name; the caller's callback learns which one was pressed.
/// The plain message shows no texts; <see cref="VEYUIPanel"/> adds them.
/// </summary>
public class VEYUIMessage : VEYUIAnimator
{
    public Action<bool>? callBack;
    public VEYUIMessageType messageType = VEYUIMessageType.none;
    public int currentlyShowingMessagePriority;
    public Func<string>? replaceVarFunc;
    public Text? headingText;
    public Text? contentText;
    public Text? okButtonText;
    public Text? closeButtonText;
    public Button? okButton;
    public Button? closeButton;
    public string headingStringCopy = string.Empty;
    public string contentStringCopy = string.Empty;
    public string headingString = string.Empty;
    public string contentString = string.Empty;

    private bool wired;

    protected override void StartPanel()
    {
        FindParts();
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            var name = button.Name.ToLowerInvariant();
            // A button that is already assigned is kept, and among several matches the first one
            // found wins. Button names match in any case, so "OK" fits, while the text names below
            // must match exactly.
            if (name == "ok") okButton ??= button;
            else if (name == "close") closeButton ??= button;
        }
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
        {
            switch (text.Name)
            {
                case "heading": headingText ??= text; break;
                case "content": contentText ??= text; break;
                case "ok": okButtonText ??= text; break;
                case "close": closeButtonText ??= text; break;
            }
        }
        Init();
    }

    public override void Init()
    {
        base.Init();
        // Listeners are added on the first pass alone; a second set would answer twice per press.
        // Both buttons must therefore be known before Init first runs.
        if (wired) return;
        wired = true;
        okButton?.OnClick.AddListener(okButtonPressed);
        closeButton?.OnClick.AddListener(closeButtonPressed);
    }

    public override void hidePanel(Action? outFinishCallback)
    {
        base.hidePanel(outFinishCallback);
        replaceVarFunc = null;
        callBack = null;
    }

    public virtual void initMessageWithParameters(Func<string>? getVarValue, int priority, string? headingStr, string? contentStr, int autoTurnOffTime,
        ShowAnimationType animType, Action<bool>? returnAction)
    {
        // Only the callback and the animation are used here; the remaining arguments have no
        // effect in this base version.
        callBack = returnAction;
        showPanel(animType, null);
    }

    public virtual void okButtonPressed() => Answer(true);

    public virtual void closeButtonPressed() => Answer(false);

    protected void Answer(bool ok)
    {
        // The callback must run before hidePanel, which sets it to null.
        callBack?.Invoke(ok);
        hidePanel(null);
    }
}
