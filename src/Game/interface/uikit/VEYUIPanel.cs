using Zarnik.Engine;

/// <summary>
/// A message panel with a heading and a content text whose "%=" token shows the caller's live value (a countdown, a
/// counter), rewritten every frame while the panel slides in or shows, and an optional auto turn-off on game time.
/// </summary>
public class VEYUIPanel : VEYUIMessage
{
    public const string Token = "%=";

    private Tween? turnOff;

    public override void initMessageWithParameters(Func<string>? getVarValue, int priority, string? headingStr, string? contentStr, int autoTurnOffTime,
        ShowAnimationType animType, Action<bool>? returnAction)
    {
        replaceVarFunc = getVarValue;
        headingStringCopy = headingStr ?? string.Empty;
        contentStringCopy = contentStr ?? string.Empty;
        callBack = returnAction;
        currentlyShowingMessagePriority = priority;
        showPanel(animType, null);
        RefreshTexts();
        if (autoTurnOffTime == -1) return;
        // A newer timed message restarts the count; one without a time leaves the running count alone.
        turnOff?.Kill();
        turnOff = Tweens.DelayedCall(autoTurnOffTime, () =>
        {
            turnOff = null;
            hidePanel(null);
        }, ignoreTimeScale: false).SetTarget(this);
    }

    public override void okButtonPressed() => Answer(true);

    public override void closeButtonPressed() => Answer(false);

    protected override void Update()
    {
        if (messageState is VEYMessageState.animatingIn or VEYMessageState.showing) RefreshTexts();
    }

    private void RefreshTexts()
    {
        var value = replaceVarFunc?.Invoke() ?? string.Empty;
        if (headingText is not null)
        {
            headingString = headingStringCopy.Replace(Token, value);
            headingText.Value = headingString;
        }
        if (contentText is not null)
        {
            contentString = contentStringCopy.Replace(Token, value);
            contentText.Value = contentString;
        }
    }
}
