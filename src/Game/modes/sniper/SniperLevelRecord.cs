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

    /// <summary>Seconds of game time the level allows; 0 for no limit.</summary>
    public float timeLimit;

    /// <summary>A cutscene switched on when play starts.</summary>
    public SniperInLevelCutsceneRecord? cutscene;
}

/// <summary>An in-level cutscene: its camera's path, when it begins and ends after the level starts, and whether its
/// end alerts the level's captors.</summary>
public sealed class SniperInLevelCutsceneRecord
{
    public int delay;
    public float duration;
    public bool alertCaptors;
    public SniperCameraKeyRecord[] keys = [];
}

public sealed class SniperCameraKeyRecord
{
    public float[] at = [0f, 0f, 0f];
    public float[] lookAt = [0f, 0f, 1f];
}
