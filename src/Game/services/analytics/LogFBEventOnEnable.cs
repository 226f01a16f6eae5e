using Zarnik.Engine;

/// <summary>Logs <see cref="eventToLog"/> with the mode's suffix ("CM" in career, "OW" otherwise) each time its object
/// is enabled.</summary>
public class LogFBEventOnEnable : Component
{
    public string eventToLog = "CS_ST_";

    protected override void OnEnable()
    {
        FbAnalytics.Instance?.LogEvent(eventToLog + (HelperFunctionsZK.isCareerMode() ? "CM" : "OW"));
    }
}
