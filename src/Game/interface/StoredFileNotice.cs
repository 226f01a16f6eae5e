using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// Tells the player, in one short line at the top of the screen, that a saved file was damaged and kept aside or that
/// progress could not be saved. It blocks nothing: no pointer hits, no pause; each line shows for a few seconds,
/// one after another. Lives for the whole run, over every scene.
/// </summary>
public sealed class StoredFileNotice : Component
{
    public const float ShowSeconds = 5f;

    [RunState]
    private static StoredFileNotice? current;

    public GameObject? panel;
    public Text? label;

    private readonly Queue<string> waiting = new();
    private int shown;
    private float left;

    public static StoredFileNotice? Instance => current ? current : null;

    /// <summary>The line on screen now, or none.</summary>
    public string? Showing => panel is { ActiveSelf: true } ? label?.Value : null;

    public static void Create()
    {
        if (Instance is not null) return;
        var canvas = UiFactory.Canvas("Stored File Notice", sortingOrder: 900);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // Below the banner strip and above the HUD's first row, clear of the buttons at both top corners.
        var rt = UiFactory.Rect(canvas.Transform, "Notice", AnchorPreset.TopCenter, new Vector2(0f, 20f), new Vector2(1000f, 64f));
        var image = UiFactory.Image(rt, new Color(0.06f, 0.08f, 0.14f, 0.92f), Sprite.Rounded(18f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 2f));
        image.RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Fill(rt.Transform, "Text", 10f), string.Empty, 28f, UiFactory.Paper);
        rt.GameObject.SetActive(false);
        var notice = canvas.GameObject.AddComponent<StoredFileNotice>();
        notice.panel = rt.GameObject;
        notice.label = text;
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        current = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    protected override void OnEnable() => StoredFile.NoticeRaised += Enqueue;

    protected override void OnDisable() => StoredFile.NoticeRaised -= Enqueue;

    // Notices raised before this panel existed (files read at start) are shown too.
    protected override void Start()
    {
        for (; shown < StoredFile.Notices.Count; shown++) waiting.Enqueue(StoredFile.Notices[shown]);
    }

    private void Enqueue(string text)
    {
        waiting.Enqueue(text);
        shown = StoredFile.Notices.Count;
    }

    protected override void Update()
    {
        if (left > 0f)
        {
            left -= Time.UnscaledDeltaTime;
            if (left > 0f) return;
            panel?.SetActive(false);
        }
        if (waiting.Count == 0) return;
        if (label is not null) label.Value = waiting.Dequeue();
        panel?.SetActive(true);
        left = ShowSeconds;
    }
}
