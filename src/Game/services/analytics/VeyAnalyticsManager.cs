/// <summary>A second analytics front kept alive across scenes; its reports go nowhere.</summary>
public class VeyAnalyticsManager : BehaviourSingletonPersistent<VeyAnalyticsManager>
{
    /// <summary>
    /// False until Awake has run. The lower-case reportGeneralEvent tests it; the other report
    /// methods have empty bodies and ignore it.
    /// </summary>
    public bool isAnalyticsReady;

    protected override void Awake()
    {
        base.Awake();
        isAnalyticsReady = true;
    }

    public void reportTimeAsRobot(float time)
    {
    }

    public void reportTimeAsPlane(float time)
    {
    }

    /// <summary>
    /// The static type of the value picks the overload, so 3 goes to the int one and 3f to the
    /// float one.
    /// </summary>
    public void ReportGeneralEvent(string eventName, string parameterName, double value)
    {
    }

    public void ReportGeneralEvent(string eventName, string parameterName, string value)
    {
    }

    public void ReportGeneralEvent(string eventName, string parameterName, int value)
    {
    }

    public void ReportGeneralEvent(string eventName, string parameterName, float value)
    {
    }

    public void ReportGeneralEvent(string eventName, string parameterName)
    {
    }

    public void ReportGeneralEvent(string eventName)
    {
    }

    /// <summary>
    /// Differs from the one-argument ReportGeneralEvent only in the case of its first letter, so
    /// the spelling of a call decides which runs.
    /// </summary>
    public void reportGeneralEvent(string text)
    {
        if (!isAnalyticsReady) return;
        // Once the flag is set, text must not be null, because Split is called on it. "a:b" gives
        // two pieces, which are dropped.
        _ = text.Split(':');
    }

    public void ratePopUpShown()
    {
    }

    public void ratePopLaterClicked()
    {
    }

    public void ratePopRateUsClicked()
    {
    }

    public void healthFinishedReviveShown()
    {
    }

    public void reviveUsedFromPop()
    {
    }

    public void reviveUsedFromFail()
    {
    }
}
