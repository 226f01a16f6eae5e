using YVK;
using Zarnik.Engine;

/// <summary>
/// Hands the tutorial hero from his own controller to the tutorial's rope, climb and throw components and back: while
/// paused the controller and its input stand still and gravity is off (the climbs and the glide carry him).
/// </summary>
public sealed class TutorialHeroPause : Component
{
    public Component[] heroControls = [];
    public Component[] tutorialControls = [];
    public Rigidbody? body;
    public bool paused;

    public void Pause() => Switch(true);

    public void Resume() => Switch(false);

    private void Switch(bool pause)
    {
        paused = pause;
        foreach (var c in heroControls) if (c) c.Enabled = !pause;
        foreach (var c in tutorialControls) if (c) c.Enabled = pause;
        if (body is not null) body.UseGravity = !pause;
        if (pause || GetComponent<Animator>() is not { } anim) return;
        foreach (var flag in new[] { "Climbing", "RopeFlying", "IsFalling" }) anim.SetBool(flag, false);
    }
}
