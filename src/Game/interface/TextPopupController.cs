using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Creates the floating "+n" popups on the HUD: a copy of the template under the HUD parent, at the screen point of a
/// world point (or the screen's centre). Its popup time is also how long the popup rewards wait before they pay.
/// </summary>
public sealed class TextPopupController : Component
{
    [RunState]
    private static TextPopupController? _instance;

    public GameObject? textTemplate;
    public Transform? parentObject;
    public Camera? mainCam;
    public float popupDisableTimer = 4f;

    /// <summary>The live controller, looked up in the scene when none is cached or the cached one is gone.</summary>
    public static TextPopupController? Instance
    {
        get
        {
            if (!_instance) _instance = FindObjectOfType<TextPopupController>();
            return _instance;
        }
    }

    protected override void Awake() => _instance ??= this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public TextPopup? CreatePopup(Vector3 position, string val)
    {
        var copy = Spawn();
        if (copy is null) return null;
        if (mainCam) Place(copy, mainCam!.WorldToScreenPoint(position));
        return SetUp(copy, val);
    }

    public TextPopup? CreatePopup(string val)
    {
        var copy = Spawn();
        if (copy is null) return null;
        Place(copy, new Vector3(Screen.Width / 2, Screen.Height / 2, 0f));
        return SetUp(copy, val);
    }

    private GameObject? Spawn()
    {
        if (textTemplate is null) return null;
        var copy = Instantiate(textTemplate);
        if (parentObject is not null) copy.Transform.SetParent(parentObject, false);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Puts the popup's centre on a window pixel, as canvas units from the parent's top left.</summary>
    private void Place(GameObject popup, Vector3 screenPoint)
    {
        if (popup.GetComponent<RectTransform>() is not { } rt) return;
        var canvas = popup.GetComponentInParent<Canvas>();
        var point = canvas is null ? new Vector2(screenPoint.X, screenPoint.Y) : canvas.ScreenToCanvas(new Vector2(screenPoint.X, screenPoint.Y));
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = point;
    }

    private static TextPopup? SetUp(GameObject copy, string val)
    {
        var popup = copy.GetComponent<TextPopup>();
        popup?.SetUp(val);
        return popup;
    }
}
