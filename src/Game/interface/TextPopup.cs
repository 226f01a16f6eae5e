using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One floating popup: rises 50 window pixels a second, fades once its time is over and removes itself; all in game
/// time, so it stands still and opaque during a pause.</summary>
public sealed class TextPopup : Component
{
    public const float RiseSpeed = 50f;
    public const float FadeSpeed = 3f;

    public bool setupDone;
    public Text? popupText;
    public Color textColor = new(1f, 0f, 0f, 1f);
    public float disableTimer;

    private RectTransform? rect;
    private Canvas? canvas;

    protected override void Start()
    {
        disableTimer = TextPopupController.Instance?.popupDisableTimer ?? 4f;
        rect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
    }

    public void SetUp(string val)
    {
        popupText = GetComponent<Text>();
        if (popupText is not null)
        {
            popupText.Value = val;
            popupText.Color = textColor;
        }
        setupDone = true;
    }

    protected override void Update()
    {
        if (!setupDone) return;
        var dt = Time.DeltaTime;
        // The speed is in window pixels, so the rise looks the same on every window size; canvas units run
        // downward, so rising is a smaller y.
        if (rect is not null)
        {
            var pixelsPerUnit = canvas?.ScaleFactor ?? 1f;
            rect.AnchoredPosition -= new Vector2(0f, dt * RiseSpeed / pixelsPerUnit);
        }
        disableTimer -= dt;
        if (disableTimer >= 0f) return;
        textColor = textColor with { A = textColor.A - dt * FadeSpeed };
        if (popupText is not null) popupText.Color = textColor;
        if (textColor.A < 0f) Destroy(GameObject);
    }
}
