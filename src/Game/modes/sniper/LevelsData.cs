/// <summary>The texts of one sniper level: its name and mission, as the objective panel and the level lists show them.</summary>
public sealed class LevelsData
{
    public string levelName = string.Empty;
    public string missionHeading = string.Empty;
    public string missionDescription = string.Empty;
    public string targetDescription = string.Empty;
    public string gameplayHeading = string.Empty;
    public string gamePlatTargetDetail = string.Empty;
}
