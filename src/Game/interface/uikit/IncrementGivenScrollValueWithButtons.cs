using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Moves two scroll views side by side with arrow buttons; it works only when both are set.</summary>
public sealed class IncrementGivenScrollValueWithButtons : Component
{
    public ScrollRect? scrollBar;
    public ScrollRect? mainScrollBar;

    protected override void OnEnable()
    {
        if (scrollBar is null || mainScrollBar is null) return;
        scrollBar.HorizontalNormalizedPosition = 0f;
        mainScrollBar.HorizontalNormalizedPosition = 0f;
    }

    public void IncrementHorScroll_Value(float val)
    {
        if (scrollBar is null || mainScrollBar is null) return;
        scrollBar.HorizontalNormalizedPosition += val;
        mainScrollBar.HorizontalNormalizedPosition += val;
    }
}
