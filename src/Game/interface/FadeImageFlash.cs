using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The HUD's fade image as a fade through black: shown, it darkens over <see cref="fadeIn"/> seconds, stays black until
/// <see cref="blackUntil"/>, clears over <see cref="fadeOut"/> and hides itself. What switches behind it (a cutscene, a
/// seat in a plane) is done while the screen is black.
/// </summary>
public sealed class FadeImageFlash : Component
{
    public float fadeIn = 1f;
    public float blackUntil = 2.5f;
    public float fadeOut = 1f;
    public Image? image;
    private float shown;

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        shown = 0f;
        Apply();
    }

    protected override void Update()
    {
        shown += Time.DeltaTime;
        if (shown >= blackUntil + fadeOut)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        if (image is null) return;
        var alpha = shown < fadeIn ? shown / fadeIn : shown < blackUntil ? 1f : 1f - (shown - blackUntil) / fadeOut;
        image.Color = image.Color with { A = Math.Clamp(alpha, 0f, 1f) };
    }
}
