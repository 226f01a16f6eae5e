using Zarnik.Engine;

/// <summary>Logs <see cref="eventToLog"/> with the mode's suffix ("CM" in career, "OW" otherwise) each time its object
/// is enabled.</summary>
// Waits for the cutscene objects of the quests, which log their start when shown.
public class LogFBEventOnEnable : Component
{
    public string eventToLog = "CS_ST_";

    protected override void OnEnable()
    {
        FbAnalytics.Instance?.LogEvent(eventToLog + (HelperFunctionsZK.isCareerMode() ? "CM" : "OW"));
    }
}
