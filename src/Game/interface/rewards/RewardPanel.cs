using System.Numerics;
using Zarnik.Engine;

/// <summary>A reward panel of the gameplay scene that grows open when shown and shrinks away on close; the end of the
/// closing tells the HUD.</summary>
public sealed class RewardPanel : Component
{
    public const float AnimationSeconds = 0.3f;
    public const string ClaimButtonName = "Reward Claim Button";

    [field: RunState]
    public static event Action? panelClosedEvent;

    /// <summary>The state playing: "OpenPanel" or "ClosePanel".</summary>
    public string currentState = string.Empty;

    protected override void OnEnable() => Play("OpenPanel", Vector3.One * 0.6f, Vector3.One, null);

    public void ClosePanel()
    {
        if (currentState == "ClosePanel") return;
        FbAnalytics.Instance?.LogEvent("RW_CL");
        Play("ClosePanel", Transform.LocalScale, Vector3.One * 0.01f, PanelClosed);
    }

    /// <summary>The end of the closing animation.</summary>
    public void PanelClosed() => panelClosedEvent?.Invoke();

    private void Play(string state, Vector3 from, Vector3 to, Action? done)
    {
        currentState = state;
        Tweens.Kill(this);
        Transform.LocalScale = from;
        var t = Tweens.To(() => Transform.LocalScale, v => Transform.LocalScale = v, to, AnimationSeconds).SetTarget(this).SetUpdate(true);
        if (done is not null) t.OnComplete(done);
    }
}
