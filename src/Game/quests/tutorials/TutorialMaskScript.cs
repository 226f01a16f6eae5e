using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The screen-wide tutorial mask: the background darkened everywhere but a hole fitted over one control, with
/// an optional message.</summary>
public sealed class TutorialMaskScript : Component
{
    [RunState] public static TutorialMaskScript? instance;

    public GameObject? maskingUIParent;
    public RectTransform? unmaskedCircle;
    public GameObject? maskedBG;
    public Text? messageText;
    public GameObject? messageParent;
    public TutorialMaskUIObject? currentMaskObject;

    private readonly HashSet<object> hooked = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void EnableMask(TutorialMaskUIObject maskObject, bool enable, string msg, bool canShowMessage)
    {
        currentMaskObject = maskObject;
        if (!enable)
        {
            if (maskObject.disableMaskOnDisable) DisableMask();
            return;
        }
        // A control that once carried a mask takes the darkening away whenever it is pressed; it is hooked once.
        if (maskObject.maskClickButton is { } extra && hooked.Add(extra)) extra.OnClick.AddListener(DisableMask);
        var control = maskObject.ControlObject;
        if (control.GetComponent<Button>() is { } button && hooked.Add(button)) button.OnClick.AddListener(DisableMask);
        if (control.GetComponent<Toggle>() is { } toggle && hooked.Add(toggle)) toggle.OnValueChanged.AddListener(_ => DisableMask());
        // The hero's own on-screen buttons are buttons too: their press counts the same.
        if (control.GetComponentInChildren<YVK.ControlButton>(true) is { } hero && hooked.Add(hero)) hero.OnPressed.AddListener(DisableMask);
        if (messageText is not null)
        {
            messageText.Value = msg;
            if (canShowMessage) messageParent?.SetActive(true);
        }
        if (unmaskedCircle is not null && maskObject.Area is { } area)
        {
            // The same pivot first, so the copied position puts the hole exactly over the control.
            unmaskedCircle.Pivot = area.Pivot;
            HelperFunctionsZK.MatchOther(unmaskedCircle, area);
        }
        if (maskedBG is not null && unmaskedCircle is not null) maskedBG.Transform.SetParent(unmaskedCircle.Transform, false);
        maskingUIParent?.SetActive(true);
        TutorialTrace.Mask(control.Name, true);
    }

    public void DisableMask()
    {
        if (maskingUIParent is null || !maskingUIParent.ActiveSelf) return;
        if (maskedBG is not null && maskingUIParent is not null) maskedBG.Transform.SetParent(maskingUIParent.Transform, false);
        maskingUIParent?.SetActive(false);
        messageParent?.SetActive(false);
        TutorialTrace.Mask(currentMaskObject is { } m && m ? m.ControlObject.Name : "none", false);
    }
}
