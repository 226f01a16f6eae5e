using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Blinks a warning text: 2 s after it is shown, then every 10 s, three fades in and one out.</summary>
// Waits for the warning texts of the boss and sniper scenes.
public sealed class WarningUIScript : Component
{
    public const float FadeTime = 0.4f;

    public Text? warningText;

    protected override void OnEnable() => InvokeRepeating(nameof(EnableWarningText), 2f, 10f);

    protected override void OnDisable() => CancelInvoke();

    public void EnableWarningText()
    {
        if (warningText is not { } text) return;
        text.GameObject.SetActive(true);
        Tweens.Kill(text);
        Tweens.To(() => text.Color.A, a => text.Color = text.Color with { A = a }, 1f, FadeTime)
            .SetLoops(3, LoopType.Restart)
            .SetTarget(text)
            .OnComplete(() => Tweens.To(() => text.Color.A, a => text.Color = text.Color with { A = a }, 0f, FadeTime).SetTarget(text));
    }
}
