using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// One level's combat mission: it spawns its enemies at distinct spawn points, shows its objective, plays its start
/// clip and music, pays 500 a kill and registers its point target with the scene manager, which ends it once the
/// points are in. The enemies come from <see cref="enemyTemplate"/>.
/// </summary>
public sealed class SemiMission : Component
{
    /// <summary>What one kill pays and counts toward the point target.</summary>
    public const int KillReward = 500;

    /// <summary>How far each spawned enemy keeps from the one spawned before it.</summary>
    public const float EnemySpacing = 2.5f;

    public List<Transform?> position = new();
    public Transform? playerPosition;
    public PlayerManager? playerManager;
    public bool isActive;
    public bool hasFun;
    public bool hasTimeLimit;
    public float startTime;
    public bool startTimer;
    public float time;
    public Action? callNextMissionOnCompletion;
    public int totalEnemiesToSpawn = 5;
    public int totalPointToCollect = 1000;
    public string missionType = string.Empty;
    public List<GameObject> temp = new();
    public List<int> tempTransform = new();
    public string missionStatement = string.Empty;
    public string startHeading = string.Empty;
    public string missionEndStatement = string.Empty;
    public string endHeading = string.Empty;
    public bool upRoof;
    public bool yard;
    public bool aiMission;
    public DrugDealManager? drug;
    public List<int> usedValues = new();
    public int enemiesAlive;
    public int forEnemyCounter;

    /// <summary>The enemy each spawn places when the scene has no enemy container (a gang member whose fall reports
    /// to the quests).</summary>
    public GameObject? enemyTemplate;

    /// <summary>A level's heavy enemy: when set, the last spawn is a copy of it (a mech), a kill of the mission like
    /// the others.</summary>
    public GameObject? heavyEnemyTemplate;

    /// <summary>The kill counter the spawned gang members feed.</summary>
    public Zarnik.Engine.Quests.QuestDataSource? killsSource;

    public void StartMission(Action? fun, string? type)
    {
        if (fun is null) return;
        callNextMissionOnCompletion = fun;
        hasFun = true;
        isActive = true;
        if (!string.IsNullOrEmpty(type)) missionType = type;
        InitMission();
    }

    public void InitMission()
    {
        if (hasTimeLimit)
        {
            startTimer = true;
            time = startTime;
            // The secret-mode countdown shows the limit while it runs.
            if (TimeManager.instance is { } countdown && countdown) countdown.time = startTime;
            QuestTrace.Write($"mission time limit {startTime:0}");
        }
        ObjectiveManager.instance?.StartText(missionStatement, startHeading);
        if (SoundManager.Instance is { } sound)
        {
            var list = sound.arrayEffectObjectiveStart;
            sound.EffectsSounds(missionType == nameof(MissionManager.MissionName.Enemies) && list.Count > 0
                ? list[GameRandom.Range(0, list.Count)] : sound.missionStart);
        }
        SpawnEnemies(missionType);
        if (aiMission) drug?.Init();
        var lgm = LocalGameManager.instance;
        lgm?.TurnOnArrows(yard);
        QuestTrace.Write($"mission {missionType} arrows {(yard ? "on" : "off")}");
        lgm?.RegisterSemiMission(this);
    }

    public void SpawnEnemies(string type)
    {
        usedValues.Clear();
        var points = position.Where(p => p is not null).ToList();
        var count = totalEnemiesToSpawn;
        if (count > points.Count)
        {
            // Distinct points only: more enemies than points would never find a free one.
            Debug.LogWarning($"{GameObject.Name}: {totalEnemiesToSpawn} enemies but {points.Count} spawn points; {points.Count} spawn.");
            count = points.Count;
        }
        // A kind the container has no templates for is fought with this mission's own enemy.
        var container = EnemyContainer.enemyContainer is { } c && c && c.HasTemplatesFor(type) ? c : null;
        if (container is null && enemyTemplate is null)
        {
            Debug.LogWarning($"{GameObject.Name}: no enemy to spawn.");
            count = 0;
        }
        for (var i = 0; i < count; i++)
        {
            var index = UniqueRandomInt(0, points.Count);
            var at = points[index]!;
            var heavy = i == count - 1 && heavyEnemyTemplate is not null;
            var enemy = heavy ? Instantiate(heavyEnemyTemplate!) : container?.SpawnEnemy(type) ?? Instantiate(enemyTemplate!);
            enemy.Transform.SetPositionAndRotation(at.Position, at.Rotation);
            enemy.Name = $"{type} Enemy {i + 1}";
            if (enemy.GetComponent<HumanoidAi>() is { } ai)
            {
                // Every one of them is a gang member of this fight: his death counts toward the quest's kills.
                ai.m_AiType = HumanoidAIType.GANGSTER;
                ai.dataSource = killsSource;
                ai.EnemyDistroyed += t => EnemyKilled(enemy, t.Position);
            }
            foreach (var target in enemy.GetComponentsInChildren<QuestLabTarget>()) target.fallen = t => EnemyKilled(enemy, t.Transform.Position);
            foreach (var mech in enemy.GetComponentsInChildren<MechEnemyAi>())
            {
                mech.target = PlayerManager.instance?.GetActivePlayerTransform();
                mech.fallen = m =>
                {
                    // A fallen mech stays where it fell; its marker must not keep pointing at it.
                    if (m.GetComponentInChildren<OffscreenIndicatorTarget>() is { } marker) marker.Enabled = false;
                    EnemyKilled(enemy, m.Transform.Position, m.GameObject.Name);
                    // It counts toward the quest's kills as a gang member would, as late.
                    var kills = killsSource;
                    HelperFunctionsZK.DelayedCall(() => QuestKillReports.GangsterKilled(kills), HumanoidAi.QuestReportDelay);
                };
            }
            // Walking at the hero, two of them must not bunch up into one.
            if (temp.Count > 0 && temp[^1] is { } before && before && enemy.GetComponent<NavMeshAgent>() is not null)
            {
                var spacing = enemy.AddComponent<KeepEnemiesAtDistanceFromEachOther>();
                spacing.otherAgentTransform = before.Transform;
                spacing.distanceToKeep = EnemySpacing;
            }
            container?.AddToSpawnedEnemiesList(enemy);
            enemy.SetActive(true);
            temp.Add(enemy);
            QuestTrace.Write($"mission spawn {enemy.Name} at {index}");
        }
        container?.SetArrowTargets();
        if (SoundManager.Instance is { } sound)
        {
            var music = type == nameof(MissionManager.MissionName.Chase) ? sound.chaseChase : sound.enemyShooting;
            sound.MisssionBgSound(music, false);
            QuestTrace.Write($"mission music {music?.Name ?? "none"}");
        }
    }

    /// <summary>A uniform draw from [min, max) not used yet in this spawn; min when every value is used.</summary>
    public int UniqueRandomInt(int min, int max)
    {
        if (max - min <= usedValues.Count(v => v >= min && v < max)) return min;
        int value;
        do value = GameRandom.Range(min, max);
        while (usedValues.Contains(value));
        usedValues.Add(value);
        return value;
    }

    private void EnemyKilled(GameObject enemy, System.Numerics.Vector3 at, string? what = null)
    {
        MegaMissionManager.megaMission?.RemoveEnemyFromList(enemy);
        LocalGameManager.instance?.AddPoints(KillReward, at);
        World.Current?.Trace.Write(YVK.CombatHits.TraceTopic, $"killed {what ?? enemy.Name} pays {KillReward}");
        LocalGameManager.instance?.CountMissionPoints(KillReward);
    }

    public void OnCompleteCurrentMission()
    {
        if (callNextMissionOnCompletion is null)
        {
            Debug.Log("No Mission Defined");
            return;
        }
        if (aiMission) drug?.Reset();
        var callback = callNextMissionOnCompletion;
        callNextMissionOnCompletion = null;
        // The objective's cue ends with it.
        SoundManager.Instance?.StopObjectiveSound();
        callback();
        isActive = false;
        hasFun = false;
        startTimer = false;
        Debug.Log("Mission End Objective");
        ObjectiveManager.instance?.StartText(missionEndStatement, endHeading);
    }

    public void SetPlayerPosition()
    {
        if (playerPosition is null || PlayerManager.instance?.robot is not { } robot) return;
        robot.Transform.SetPositionAndRotation(playerPosition.Position, playerPosition.Rotation);
    }

    public void WatchVideo()
    {
        if (isActive && callNextMissionOnCompletion is not null) InitMission();
    }

    public void Fail()
    {
        if (isActive)
        {
            Debug.Log("Fail");
            CancelInvoke(nameof(StartChecking));
        }
        Invoke(nameof(WatchVideo), 0f);
    }

    /// <summary>The mission is dropped (a quest abort): no callback, and the enemies it still counts go.</summary>
    public void OnMissionFail()
    {
        callNextMissionOnCompletion = null;
        isActive = false;
        hasFun = false;
        startTimer = false;
        foreach (var e in temp) if (e) Destroy(e);
        temp.Clear();
        if (aiMission) drug?.Reset();
    }

    public void StartChecking()
    {
    }

    /// <summary>A time-limited sub-mission still running when its time is out fails the level.</summary>
    private void CountDownLimit()
    {
        if (!isActive || !startTimer) return;
        // Once the points are in the level is won, whatever the clock says; a level failed otherwise has no clock.
        if (LocalGameManager.instance is { pointsCollected: true } or { isLevelFailed: true } || UIManager.instance?.levelFail is { ActiveSelf: true })
        {
            startTimer = false;
            return;
        }
        time -= Time.DeltaTime;
        if (time > 0f) return;
        startTimer = false;
        time = 0f;
        QuestTrace.Write("mission time up");
        LocalGameManager.instance?.Fail(LevelFailReason.timeUp);
        if (UIManager.instance?.levelFail is { } fail)
        {
            if (fail.GetComponent<LevelFailedScreen>() is { } screen) screen.ShowWithReason(TimeUpTitle, TimeUpHint);
            else fail.SetActive(true);
        }
    }

    public const string TimeUpTitle = "MISSION FAILED";
    public const string TimeUpHint = "TIME IS UP";

#if DEBUG
    // Developer keys, in developer builds only: K completes the running mission, Z spawns it again.
    protected override void Update()
    {
        CountDownLimit();
        if (!isActive) return;
        if (Input.GetKeyDown(KeyCode.K)) OnCompleteCurrentMission();
        else if (Input.GetKeyDown(KeyCode.Z) && callNextMissionOnCompletion is not null) InitMission();
    }
#else
    protected override void Update() => CountDownLimit();
#endif
}
