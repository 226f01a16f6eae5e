using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Keeps a list scrolled to its start whenever it comes and goes; <see cref="RectMove"/> brings its rectangle back to its line.</summary>
public sealed class SetScrollbarValueToOneOnEnable : Component
{
    public Scrollbar? m_Scrollbar;

    protected override void Awake()
    {
        m_Scrollbar ??= GetComponent<Scrollbar>();
        ToOne();
    }

    protected override void OnEnable() => ToOne();

    protected override void OnDisable() => ToOne();

    public void RectMove()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, 0f, 0.1f).SetUpdate(true).SetTarget(this);
    }

    private void ToOne()
    {
        if (m_Scrollbar is not null) m_Scrollbar.Value = 1f;
    }
}
