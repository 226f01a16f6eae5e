/*
 * Drives a circle wipe by tweening the radius of the camera's fade component, whose own Update
 * passes the value on to its material.
 */
using Zarnik.Engine;

/// <summary>Circle fades on any camera, through its <see cref="CameraCircleFade"/>.</summary>
public static class CameraExtension
{
    /// <summary>
    /// Past 1 the component drops its effect, so a finished FadeIn leaves the image untouched.
    /// </summary>
    public const float OpenRadius = 1.2f;

    public static CameraCircleFade camFade(this Camera camera) =>
        camera.GetComponent<CameraCircleFade>() ?? camera.GameObject.AddComponent<CameraCircleFade>();

    public static Routine FadeIn(this Camera camera, float duration, Easing.Type easing)
    {
        var fade = camera.camFade();
        return fade.Tween(0f, OpenRadius, duration, r => fade.radius = r, easing);
    }

    public static Routine FadeOut(this Camera camera, float duration, Easing.Type easing)
    {
        var fade = camera.camFade();
        return fade.Tween(OpenRadius, 0f, duration, r => fade.radius = r, easing);
    }
}
