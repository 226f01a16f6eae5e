using Zarnik.Engine;

namespace YVK.Global;

/// <summary>
/// Fixed-interval timer advanced from the physics step. It fires on its first step, then once per interval rounded
/// up to whole steps; an overshoot carries into the next interval.
/// </summary>
public class SlowUpdateProc
{
    private readonly Action slowUpdate;
    private float updateTime;
    private float updateCurrentTime;

    public SlowUpdateProc(Action slowUpdate, float updateTime)
    {
        this.slowUpdate = slowUpdate ?? throw new ArgumentNullException(nameof(slowUpdate));
        this.updateTime = updateTime;
    }

    public float UpdateTime
    {
        get => updateTime;
        set => updateTime = value;
    }

    /// <summary>Time since the last firing.</summary>
    public float DeltaTime => updateTime - updateCurrentTime;

    /// <summary>Call once per physics step.</summary>
    public void ProceedOnFixedUpdate()
    {
        if (updateCurrentTime <= 0f)
        {
            slowUpdate();
            updateCurrentTime += updateTime;
        }
        updateCurrentTime -= Time.FixedDeltaTime;
    }

    /// <summary>Call once per frame instead, to count frame time.</summary>
    public void ProceedOnUpdate()
    {
        if (updateCurrentTime <= 0f)
        {
            slowUpdate();
            updateCurrentTime += updateTime;
        }
        updateCurrentTime -= Time.DeltaTime;
    }
}
