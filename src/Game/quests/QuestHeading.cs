using YVK;

/// <summary>The quest heading of the current mode's manager: shown on its panel and announced with its heading event.</summary>
public static class QuestHeading
{
    public const string GetInTheCar = "GET IN THE <color=yellow>CAR</color>";
    public const string GetOffTheCar = "GET OFF THE CAR";
    public const string GetOffTheBike = "GET OFF THE BIKE";
    public const string TransformIntoRobot = "TRANSFORM INTO ROBOT";
    public const string ReachGangsters = "REACH GANGSTERS <color=yellow>LOCATION</color>";

    public static void Show(string text)
    {
        if (HelperFunctionsZK.isCareerMode() && QuestManagerScriptCareerMode.instance is { } cmm)
        {
            cmm.questUI.ShowHeading(text);
            cmm.InvokeHeadingEnabledEvent(text);
            return;
        }
        if (QuestManagerScript.instance is not { } owm) return;
        owm.questUI.ShowHeading(text);
        owm.InvokeHeadingEnabledEvent(text);
    }

    /// <summary>The heading shown now (empty without a manager or a heading).</summary>
    public static string Current => QuestManagerScript.instance?.questUI.headingText?.Value ?? string.Empty;
}
