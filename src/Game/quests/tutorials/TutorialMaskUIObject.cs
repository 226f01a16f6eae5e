using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Marks a control a tutorial step highlights: 0.3 s (real time) after it comes on, the screen darkens round
/// the control; pressing the control takes the darkening away.</summary>
public sealed class TutorialMaskUIObject : Component
{
    public const float ShowDelay = 0.3f;

    public bool disableMaskOnDisable = true;
    public bool showPopupWithText;
    public bool disableMaskOnButtonClick;
    public Button? maskClickButton;
    public string message = "Press this button to shoot";

    /// <summary>The control the hole goes over when this marker is not on the control itself.</summary>
    public RectTransform? target;

    public RectTransform? Area => target ?? GetComponent<RectTransform>();

    /// <summary>The object whose button or toggle is the highlighted control.</summary>
    public GameObject ControlObject => target?.GameObject ?? GameObject;

    protected override void Awake()
    {
        if (!disableMaskOnButtonClick || maskClickButton is null) return;
        maskClickButton.OnClick.AddListener(() =>
        {
            TutorialMaskScript.instance?.EnableMask(this, false, message, showPopupWithText);
            GameObject.SetActive(false);
        });
    }

    protected override void OnEnable() => StartCoroutine(ShowAfterDelay());

    private IEnumerator ShowAfterDelay()
    {
        yield return new WaitForSecondsRealtime(ShowDelay);
        TutorialMaskScript.instance?.EnableMask(this, true, message, showPopupWithText);
    }

    protected override void OnDisable()
    {
        if (disableMaskOnDisable && TutorialMaskScript.instance is { } overlay && overlay) overlay.EnableMask(this, false, message, showPopupWithText);
    }
}
