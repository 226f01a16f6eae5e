using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// An on-screen countdown of the zombie waves (the level time and the boss arrival): counts in game time, so it holds
/// while the time scale is 0, shows "mm:ss" and raises <see cref="TimeCompleteEvent"/> once when it runs out.
/// </summary>
public sealed class TimerHandler : Component
{
    public Text? timer;
    public float totalTime = 60f;
    public bool startTime;
    public bool setTimeFromServer;

    public event Action? TimeCompleteEvent;

    protected override void Awake()
    {
        if (timer) timer!.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (setTimeFromServer && GlobalGameManager.Instance is { } hub) totalTime = hub.m_JsonData.zombieLevelTime;
    }

    public void StartTime(float time)
    {
        totalTime = time;
        startTime = true;
    }

    public void StopTime() => startTime = false;

    public void AddTime(float t) => totalTime += t;

    public void TimeEnd() => TimeCompleteEvent?.Invoke();

    protected override void Update()
    {
        if (!startTime) return;
        totalTime -= Time.DeltaTime;
        UpdateLevelTimer(totalTime);
        if (timer) timer!.GameObject.SetActive(true);
    }

    public void UpdateLevelTimer(float totalSeconds)
    {
        if (totalTime <= 0f)
        {
            startTime = false;
            totalTime = 0f;
            totalSeconds = 0f;
            if (timer) timer!.Value = CountdownFormat.Clock(0f);
            TimeEnd();
            return;
        }
        if (timer) timer!.Value = CountdownFormat.Clock(totalSeconds);
    }
}
