using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// In career mode, a click of its button starts a watch every 0.1 s that puts away its object whenever it shows. Later
/// clicks leave the one watch running rather than stacking more.
/// </summary>
public sealed class DisableObjectIfEnabledAfterClick : Component
{
    public const float Interval = 0.1f;

    public GameObject? objectToDisable;
    public Button? m_Button;
    private bool watching;

    protected override void Awake()
    {
        m_Button ??= GetComponent<Button>();
        m_Button?.OnClick.AddListener(Clicked);
    }

    private void Clicked()
    {
        if (watching) return;
        watching = true;
        InvokeRepeating(nameof(DisableObjectIfEnabled), Interval, Interval);
    }

    public void DisableObjectIfEnabled()
    {
        if (objectToDisable is { } target && target && target.ActiveInHierarchy && HelperFunctionsZK.isCareerMode()) target.SetActive(false);
    }
}
