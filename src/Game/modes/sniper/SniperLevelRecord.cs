/// <summary>One sniper level as written in content: the record's rules, where the player stands and the figures,
/// props and scripts it places.</summary>
public sealed class SniperLevelRecord
{
    public string name = string.Empty;
    public int totalEnemiesToDestroy;
    public bool takeAllHeadShots;
    public SniperPoseRecord player = new();
    public SniperLookRecord look = new();
    public bool hasCutSceneOnStart;
    public bool canShowObjective;
    public bool leftSidePanel;
    public bool canHaveSecondaryCamera;
    public float waitBeforeCompletingLevel = 2f;
    public string objectiveHeading = "ENEMIES KILLED:";

    // The objective panel's texts.
    public string missionHeading = string.Empty;
    public string missionDescription = string.Empty;
    public string targetDescription = string.Empty;
    public string gameplayHeading = string.Empty;
    public string gamePlatTargetDetail = string.Empty;
    public SniperPoseRecord? playerPositionOnLevel2;

    /// <summary>Name of the level's content root (airport levels stand on the airfield).</summary>
    public string? root;
    public SniperFigureRecord[] figures = [];
    public SniperPropRecord[] props = [];
    public SniperHandlerRecord[] handlers = [];

    /// <summary>Set on a zombie-wave level: the waves replace the fixed figures.</summary>
    public SniperWavesRecord? waves;
}
