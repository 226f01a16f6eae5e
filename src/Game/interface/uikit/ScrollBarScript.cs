using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Steps its scroll bar for arrow buttons: each call glides the value on by the given amount over 0.2 s of game time.</summary>
public sealed class ScrollBarScript : Component
{
    public Scrollbar? m_scrollBar;

    protected override void Start() => m_scrollBar ??= GetComponent<Scrollbar>();

    public void IncrementScrollValue(float val)
    {
        if (m_scrollBar is not { } bar) return;
        var from = bar.Value;
        Tweens.To(() => from, v => bar.Value = v, from + val, 0.2f).SetTarget(this);
    }
}
