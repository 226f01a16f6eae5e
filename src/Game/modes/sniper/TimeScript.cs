using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

/// <summary>A level's countdown in game time, shown as minutes and seconds; at zero it fails the level, once: through
/// the gameplay scene's manager, or in the sniper scene through its level manager.</summary>
public sealed class TimeScript : Component
{
    [RunState]
    public static TimeScript? instance;

    public Text? timerText;
    public float startTime;
    public float time;
    public bool timeUp;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (timeUp) return;
        time -= Time.DeltaTime;
        if (timerText) timerText!.Value = Format(time);
        if (time > 0f) return;
        timeUp = true;
        SniperTrace.Write($"time up");
        // The sniper scene has no gameplay manager of its own: there the sniper level manager fails the level.
        if (LocalGameManager.instance is { } local) local.Fail(LevelFailReason.timeUp);
        else GameManager.Instance?.LevelFail();
    }

    /// <summary>Whole minutes, ":", whole seconds past the minute, without leading zeros (125 s is "2:5").</summary>
    public static string Format(float seconds)
    {
        var whole = (int)seconds;
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString(CultureInfo.InvariantCulture);
    }

    public void ResetTime(float t)
    {
        time = t;
        timeUp = false;
    }
}
