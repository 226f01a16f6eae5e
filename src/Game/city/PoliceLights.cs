/*
 * Steps a light bar through a numbered pattern on the fixed tick. Start finds or adds the siren
 * source and flips the mode once; after that FixedUpdate either holds lamps and siren off, or
 * counts timer down and moves lightNum on each time it reaches zero.
 */
using Zarnik.Engine;

/// <summary>
/// A police car's light bar: while active it flashes red twice, then blue twice, in a twelve-step cycle of 0.6 s and
/// runs its siren; inactive, lights and siren are off.
/// </summary>
public sealed class PoliceLights : Component
{
    public enum LightsMode
    {
        Active = 1,
        Inactive = 2,
    }

    public GameObject?[] RedLights = [];
    public GameObject?[] BlueLights = [];

    /// <summary>Pattern steps per second.</summary>
    public float time = 20f;
    public float timer;
    public int lightNum;
    public LightsMode lightsMode = LightsMode.Inactive;
    public AudioSource? audiosource;

    protected override void Start()
    {
        audiosource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        Active();
    }

    /// <summary>
    /// A toggle, not a switch-on: Start turns the default Inactive into Active, while a bar preset
    /// to Active starts off.
    /// </summary>
    private void Active() => lightsMode = lightsMode == LightsMode.Inactive ? LightsMode.Active : LightsMode.Inactive;

    protected override void FixedUpdate()
    {
        if (lightsMode != LightsMode.Active)
        {
            if (audiosource is not null) audiosource.Enabled = false;
            Set(RedLights, false);
            Set(BlueLights, false);
            return;
        }
        // Clamping at zero drops the overshoot, so a step lasts whole ticks: with a 0.02 s tick, 1
        // falls to 0.6, 0.2, then 0.
        timer = MathF.Max(0f, timer - time * Time.FixedDeltaTime);
        if (audiosource is not null && !audiosource.Enabled) audiosource.Enabled = true;
        if (timer > 0f) return;
        timer = 1f;
        lightNum = lightNum >= 12 ? 1 : lightNum + 1;
        // Steps 9 to 12 match no case, so the lamps stay dark from step 8 until step 1.
        switch (lightNum)
        {
            case 1 or 3:
                Set(RedLights, true);
                Set(BlueLights, false);
                break;
            case 5 or 7:
                Set(BlueLights, true);
                Set(RedLights, false);
                break;
            case 2 or 4 or 6 or 8:
                Set(RedLights, false);
                Set(BlueLights, false);
                break;
        }
    }

    private static void Set(GameObject?[] lights, bool on)
    {
        foreach (var l in lights)
            if (l is not null && l && l.ActiveSelf != on) l.SetActive(on);
    }
}
