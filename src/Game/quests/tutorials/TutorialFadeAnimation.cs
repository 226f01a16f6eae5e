/*
 * Fades an image in and out through its alpha, on one timer that enabling restarts, and tells a
 * FadeImageScript when cover is full and when the image is clear again.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Drives the tutorial's fade image: black in, <see cref="FadeImageScript.FadeComplete"/> at full cover,
/// black out, then <see cref="FadeImageScript.DisableImage"/>.</summary>
public sealed class TutorialFadeAnimation : Component
{
    public float fadeSeconds = 0.5f;
    public Image? image;
    public FadeImageScript? fade;

    private float t;
    private bool covered;

    protected override void OnEnable()
    {
        t = 0f;
        covered = false;
        SetAlpha(0f);
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (!covered)
        {
            SetAlpha(Math.Clamp(t / fadeSeconds, 0f, 1f));
            if (t < fadeSeconds) return;
            covered = true;
            // The second half runs on the same timer from zero: with fadeSeconds 0.5, alpha is
            // back to 0.5 after 0.25 s.
            t = 0f;
            fade?.FadeComplete();
            return;
        }
        SetAlpha(1f - Math.Clamp(t / fadeSeconds, 0f, 1f));
        if (t >= fadeSeconds) fade?.DisableImage();
    }

    private void SetAlpha(float a)
    {
        if (image is not null) image.Color = image.Color.WithAlpha(a);
    }
}
