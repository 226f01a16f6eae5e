using Zarnik.Engine;

/// <summary>
/// The level missions of the gameplay scene: a list of mission kinds, each with one sub-mission per career level.
/// The scene manager starts the default one; the dying enemies leave the running sub-mission's list.
/// </summary>
public sealed class MegaMissionManager : Component
{
    public const string AlreadyHasMission = "Already has a  mission";

    [RunState] public static MegaMissionManager? megaMission;

    public List<MissionManager?> missions = new();
    public bool hasMission;
    public MissionManager? currentMission;
    public Action? action;
    public string[] objectiveStartShooting = [];
    public string[] objectiveStartCarChase = [];
    public string[] objectiveEnd = [];
    public int missionIndex;
    public float missionStartedTimeStamp;

    protected override void Start()
    {
        missionIndex = 0;
        currentMission = missions.Count > 0 ? missions[0] : null;
        if (currentMission is null) Debug.LogWarning("The level missions have no mission kind.");
        if (megaMission is null || !megaMission) megaMission = this;
    }

    protected override void OnDestroy()
    {
        if (megaMission == this) megaMission = null;
    }

    /// <summary>With a type, that kind's mission (the first kind when none matches), ending here; without one the
    /// current kind's, with <paramref name="act"/> run at its end.</summary>
    public void StartMission(Action? act, string? missionType = null)
    {
        if (!string.IsNullOrEmpty(missionType))
        {
            var kind = missions.Count > 0 ? missions[missonManager(missionType)] : null;
            kind?.StartMissionCaller(EndMission);
        }
        else if (missions.Count == 0 || hasMission) Debug.Log(AlreadyHasMission);
        // Each level is fought as one kind: the first kind that holds a sub-mission for it.
        else if ((currentMission = missions.FirstOrDefault(m => m is not null && m.HasLevelMission) ?? currentMission ?? missions[0]) is not { } kind)
            Debug.LogWarning("The level missions have no mission kind.");
        else
        {
            kind.StartMissionCaller(EndMission);
            hasMission = true;
            action = act;
        }
        missionStartedTimeStamp = Time.RealtimeSinceStartup;
    }

    public int missonManager(string missionType)
    {
        for (var i = 0; i < missions.Count; i++)
            if (missions[i] is { } m && m.missionName.ToString() == missionType) return i;
        return 0;
    }

    public void EndMission()
    {
        hasMission = false;
        currentMission = null;
        action?.Invoke();
        Debug.Log("Mission Completed");
    }

    /// <summary>A quest abort: the mission is dropped, its enemies with it.</summary>
    public void OnMissionFail()
    {
        foreach (var m in missions) m?.FailCurrent();
        hasMission = false;
        currentMission = null;
        action = null;
    }

    public void SetPlayerInitialPosition() => currentMission?.PlayerPosition();

    public void ClearPrevious()
    {
    }

    public void RemoveEnemyFromList(GameObject? enemyToRemove)
    {
        if (enemyToRemove is null || currentMission?.currentMission is not { } semi) return;
        semi.temp.Remove(enemyToRemove);
    }

    /// <summary>Developer call: a lethal hit on every enemy the running sub-mission still counts.</summary>
    public static int KillMissionEnemies()
    {
        var semi = megaMission?.currentMission?.currentMission;
        if (semi is null) return 0;
        var hit = 0;
        foreach (var enemy in semi.temp.ToList())
        {
            if (!enemy) continue;
            // One receiver an object: an enemy's blade-cut receiver sits beside his own.
            foreach (var target in enemy.GetComponentsInChildren<Component>().OfType<YVK.IHitable>().DistinctBy(h => ((Component)h).GameObject).ToList())
            {
                target.ApplyDamage(new YVK.HitableData { damageAmount = QuestDebug.LethalDamage });
                hit++;
            }
        }
        QuestTrace.Write("mission debug hit " + hit);
        return hit;
    }
}
