using Zarnik.Engine;

/// <summary>One kind of level mission, with one sub-mission per career level: the stored "CurrentLevel"'s, or in the open
/// world that of the career quest picked on the big map.</summary>
public sealed class MissionManager : Component
{
    public enum MissionName
    {
        Enemies = 0,
        Chase = 1,
        MissionReach = 2,
        MissionCapture = 3,
    }

    public SemiMission?[] semiMission = [];
    public SemiMission?[] portMission = [];
    public bool isActive;
    public SemiMission? currentMission;
    public int currentIndex;
    public int totalSubMissions;
    public Action? currentAction;
    public MissionName missionName;
    public int previousCity = -1;
    public int previousPort = -1;
    public int startingMission = -1;
    public List<int> usedValues = new();

    /// <summary>A career quest played from the open world's map fights its own level's fight, whatever level the career
    /// stands at.</summary>
    private static int Level =>
        !HelperFunctionsZK.isCareerMode() && HelperFunctionsZK.IsCareerModeQuestSelected() && QuestManagerScriptCareerMode.instance is { } cmm && cmm
            ? cmm.currentQuestGiverIndex
            : Prefs.GetInt("CurrentLevel");

    protected override void Awake() => currentMission = LevelMission();

    protected override void Start() => totalSubMissions = semiMission.Length;

    /// <summary>The stored level's sub-mission; a level past the list is logged and has none.</summary>
    private SemiMission? LevelMission()
    {
        var level = Level;
        if (level >= 0 && level < semiMission.Length) return semiMission[level];
        Debug.LogWarning($"Level {level} has no {missionName} mission ({semiMission.Length} levels).");
        return null;
    }

    /// <summary>Whether this kind has a sub-mission for the level being played.</summary>
    public bool HasLevelMission
    {
        get
        {
            var level = Level;
            return level >= 0 && level < semiMission.Length && semiMission[level] is not null;
        }
    }

    public void StartMissionCaller(Action act)
    {
        // After an end or an abort the level's sub-mission is taken again, so a restarted quest can fight again.
        currentMission ??= LevelMission();
        if (currentMission is null || isActive) return;
        StartRandomMission();
        currentAction = act;
    }

    private void StartRandomMission()
    {
        if (currentMission is null || isActive) return;
        currentMission = LevelMission();
        if (currentMission is null) return;
        FbAnalytics.Instance?.LogEvent("ZK_L_ST_" + (Level + 1));
        isActive = true;
        currentMission.StartMission(CompleteMissionCaller, missionName.ToString());
    }

    public void CompleteMissionCaller() => OnMissionComplete();

    private void OnMissionComplete()
    {
        if (!isActive) return;
        currentMission = null;
        isActive = false;
        FbAnalytics.Instance?.LogEvent("ZK_L_ED_" + (Level + 1));
        if (currentAction is not null) currentAction();
        else MegaMissionManager.megaMission?.EndMission();
    }

    /// <summary>Drops the running sub-mission and its enemies.</summary>
    public void FailCurrent()
    {
        if (!isActive) return;
        currentMission?.OnMissionFail();
        isActive = false;
        currentAction = null;
    }

    public void PlayerPosition() => currentMission?.SetPlayerPosition();
}
