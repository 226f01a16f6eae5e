/*
 * Drives the waves through calls coming back from its zombies and timers. Start reads the remote
 * settings, spawns the walkers and starts both countdowns; each ZombieNPC then reports arrivals,
 * strikes and its death here. The last kill of a wave leads through OnDead, a delayed WaveComplete
 * and the onWaveComplete event to RespawnWave, or to LevelComplete after the final wave. A revive
 * offer, a boss entrance and the tutorial share one freeze, set by FreezeAll and lifted by
 * ReverseTime. The flags rewardedCalled and levelComplete decide which late reports are ignored.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Runs a zombie-wave level of the sniper scene: each wave sends one zombie down each path (one fewer than the wave's
/// target, so the boss that the boss countdown brings is always needed), counts kills to the target, and after the
/// last wave completes the level once. Zombies at the fence strike it; a broken fence or the level time running out
/// freezes the waves and offers a revive video. The level manager's counts are set to target × waves after every
/// level start, since its own start resets them from the level record.
/// </summary>
public sealed class ZombiesModeHandler : Component
{
    public const string FenceBrokenText = "FENCE HAS BROKEN WATCH A REWARDED VIDEO TO REVIVE FROM HERE";
    public const string TimeUpText = "TIME UP. WATCH A REWARDED VIDEO TO GET SOME EXTRA TIME.";
    /// <summary>
    /// One allowance for all waves together: RespawnWave refills the fence but does not restart
    /// this clock.
    /// </summary>
    public const float LevelSeconds = 90f;
    public const float ReviveSeconds = 60f;
    /// <summary>
    /// An absolute amount, not a share of totalHealth: with a totalHealth of 200 the revived fence
    /// shows a half-full bar.
    /// </summary>
    public const float ReviveFenceHealth = 100f;

    public GameObject?[] normalZombies = [];
    public GameObject?[] bossZombies = [];
    public ZombieLevelContainer[] container = [];
    public ZombieLevelContainer[] bossLevelContainer = [];
    public AudioSource? audioSource;
    public float totalHealth = 100f;
    public float currentHealth;
    public Image? healthFill, healthFill1;
    public GameObject? zombieUI;
    public TimerHandler? levelTime, zombieTimer, bossTimer;
    public GameObject? timePrefab;
    public Camera? cam;
    public int totalEnemiesKilled;
    public float bossArivalTime = 30f;
    /// <summary>
    /// Walkers join when they spawn, a boss only when it reaches the fence. That is why the freeze
    /// at a boss's entrance leaves the boss itself walking.
    /// </summary>
    public List<GameObject> allEnemies = [];
    public int completeLevelAfterEnemiesKilled = 5;
    public GameObject? bossUIImage;
    public Text? enemiesCount;
    public int completedWavesCount;
    public int totalWavesToComplete = 3;
    public List<GameObject> allPlayersReached = [];
    /// <summary>
    /// True while a revive offer is open and from level completion on. It blocks fence damage,
    /// further offers and the attack sound.
    /// </summary>
    public bool rewardedCalled;
    public bool levelComplete;
    /// <summary>
    /// Walkers spawned in the current wave, without the boss. It has to return to 0 between waves,
    /// or SpawnCharacter refuses to fill the next one.
    /// </summary>
    public int totalEnemiesSpawned;

    /// <summary>The view snaps to the fence while the boss walks in; look is given back when the waves resume.</summary>
    public LockScopeToZombie? lockScope;

    /// <summary>Set while the sniper tutorial runs: new zombies wait frozen until it ends.</summary>
    public bool tutorialRunning;

    /// <summary>Raised when a finished wave has been cleared away; the scene starts the next wave from it.</summary>
    public UIEvent onWaveComplete = new();

    /// <summary>
    /// Keeps a second StartGame from subscribing to the timers again, which would run each handler
    /// twice.
    /// </summary>
    private bool started;

    protected override void Start()
    {
        cam ??= Camera.Main;
        // A controller that is already assigned is left alone; otherwise the scene's FPSController
        // is linked to the lock in both directions.
        if (lockScope && !lockScope!.fpsController && FindObjectOfType<FPSController>() is { } look)
        {
            lockScope.fpsController = look;
            lockScope.player = look.Transform;
            look.targetZombie = lockScope.targetLockTransform;
        }
        var remote = GlobalGameManager.Instance?.m_JsonData;
        // Without remote data the level has 2 waves of 5 kills and a boss after 30 seconds; the
        // field initialisers are overwritten in either case.
        totalWavesToComplete = remote?.totalWavesToComplete ?? 2;
        completeLevelAfterEnemiesKilled = remote?.completeLevelAfterEnemiesKilled ?? 5;
        bossArivalTime = remote?.bossArrivalTime ?? 30f;
        ShowCount();
        for (var i = 0; i < container.Length; i++) SpawnCharacter(i, true);
        ApplyLevelTarget();
        if (GameManager.Instance is { } manager) manager.gameStartedEvent.AddListener(ApplyLevelTarget);
        currentHealth = totalHealth;
        ShowFence();
        StartGame();
    }

    protected override void OnDestroy()
    {
        // The manager may outlive this level, and its event would otherwise go on calling a
        // destroyed handler.
        if (GameManager.Instance is { } manager) manager.gameStartedEvent.RemoveListener(ApplyLevelTarget);
    }

    /// <summary>
    /// With 5 kills a wave and 2 waves this is 10.
    /// </summary>
    public int LevelTarget => completeLevelAfterEnemiesKilled * totalWavesToComplete;

    /// <summary>The level manager counts the whole level: target × waves, less the waves already done.</summary>
    public void ApplyLevelTarget()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.totalEnemies = LevelTarget;
        // Two kills into the second of two 5-kill waves this gives 10 - 5 - 2 = 3. The current
        // wave's kills are subtracted apart because completedWavesCount covers finished waves
        // only.
        manager.currentRemaingEnemies = LevelTarget - completedWavesCount * completeLevelAfterEnemiesKilled - totalEnemiesKilled;
    }

    public void StartGame()
    {
        zombieUI?.SetActive(true);
        if (started) return;
        started = true;
        if (levelTime)
        {
            levelTime!.TimeCompleteEvent += LevelTimeComplete;
            levelTime.StartTime(LevelSeconds);
        }
        // One countdown brings the boss of every wave; the wave restart starts it again.
        if (zombieTimer)
        {
            zombieTimer!.TimeCompleteEvent += ZombieTimeComplete;
            zombieTimer.StartTime(bossArivalTime);
        }
        bossUIImage?.SetActive(true);
    }

    // ---------------------------------------------------------------- spawning

    public void SpawnCharacter(int i, bool first)
    {
        // Leaves one kill of the target to the boss. With a target of 5 and six paths, paths 0 to
        // 3 get a walker and the other two are turned away.
        if (totalEnemiesSpawned >= completeLevelAfterEnemiesKilled - 1 || i < 0 || i >= container.Length) return;
        // The first spawn leaves out the last template when there is a choice: of three templates
        // only indices 0 and 1 can be drawn. A single template is still used.
        var count = first && normalZombies.Length > 1 ? normalZombies.Length - 1 : normalZombies.Length;
        // An empty list or a null entry leaves this path without a walker and the spawn count
        // unchanged.
        if (count == 0 || normalZombies[GameRandom.Range(0, count)] is not { } template) return;
        var zombie = Instantiate(template, Transform);
        // Activated before it is put on its path, so that ZombieNPC has subscribed to
        // PathCompleted by the time it walks.
        zombie.SetActive(true);
        SetOnPath(zombie, container[i].pathManger, i);
        allEnemies.Add(zombie);
        totalEnemiesSpawned++;
        ZombieTrace.Write($"spawn {template.Name} path {i}");
        if (tutorialRunning) Freeze(zombie, true);
    }

    private void SetOnPath(GameObject zombie, SplinePath? path, int pathNo)
    {
        if (zombie.GetComponent<SplineFollower>() is { } follower)
        {
            // The follower is stopped before its path is swapped, and stays stopped when the path
            // is null.
            follower.Stop();
            follower.Path = path;
            if (path is not null) follower.StartFollowing();
        }
        if (zombie.GetComponent<ZombieNPC>() is { } npc)
        {
            npc.pathNo = pathNo;
            // ZombieNPC sends its death, arrival and strikes through this reference; without it
            // the zombie would never count as a kill.
            npc.handler = this;
        }
    }

    // ---------------------------------------------------------------- kills and waves

    public void OnDead(int dead, bool donotAddSpawn)
    {
        if (levelComplete) return;
        totalEnemiesKilled++;
        ShowCount();
        ZombieTrace.Write($"kill {totalEnemiesKilled}/{completeLevelAfterEnemiesKilled} wave {completedWavesCount + 1}");
        // With a target of 5, four walkers and the boss make up the wave, so killing the walkers
        // alone does not end it.
        if (totalEnemiesKilled < completeLevelAfterEnemiesKilled) return;
        completedWavesCount++;
        var sound = SniperSoundManager.Instance;
        if (completedWavesCount >= totalWavesToComplete)
        {
            Log("ZM_LC");
            sound?.PauseMusic();
            LevelComplete();
        }
        else
        {
            if (sound?.heartBeat is { IsPlaying: true } heart) heart.Stop();
            sound?.PlayMusic(sound.zombieModeGpBg);
            // The finished count stays on screen for two seconds before WaveComplete clears it.
            Invoke(nameof(WaveComplete), 2f);
        }
        Log("WC_" + completedWavesCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The wave's counts cleared and its counter hidden; the scene's wave restart follows.</summary>
    public void WaveComplete()
    {
        // Both counters must be cleared before the event, because RespawnWave runs inside it and
        // spawning checks totalEnemiesSpawned.
        totalEnemiesKilled = 0;
        totalEnemiesSpawned = 0;
        enemiesCount?.GameObject.SetActive(false);
        GameManager.Instance?.HideOffscreenIndication();
        onWaveComplete.Invoke();
    }

    public void RespawnWave()
    {
        if (levelComplete) return;
        totalEnemiesKilled = 0;
        enemiesCount?.GameObject.SetActive(true);
        ShowCount();
        for (var i = 0; i < container.Length; i++) SpawnCharacter(i, true);
        currentHealth = totalHealth;
        ShowFence();
        GameManager.Instance?.StartLevel();
        GamePlayUIHandler.Instance?.aud?.Play();
        // The countdown stopped itself when it ran out. The subscription made in StartGame still
        // stands, so a new StartTime is enough to bring the next boss.
        if (bossTimer)
        {
            bossTimer!.GameObject.SetActive(true);
            bossTimer.StartTime(bossArivalTime);
        }
        bossUIImage?.SetActive(true);
        GameManager.Instance?.AssignPostions();
    }

    private void ShowCount()
    {
        if (enemiesCount) enemiesCount!.Value = totalEnemiesKilled.ToString(CultureInfo.InvariantCulture) + "/" + completeLevelAfterEnemiesKilled.ToString(CultureInfo.InvariantCulture);
    }

    // ---------------------------------------------------------------- the fence

    public void PlayerReached(GameObject z)
    {
        // Removing before adding keeps the zombie in the list once, whether it is a walker already
        // listed or a boss arriving for the first time.
        allEnemies.Remove(z);
        allEnemies.Add(z);
        if (!allPlayersReached.Contains(z)) allPlayersReached.Add(z);
        // The loop is shared by all attackers, so a second arrival must not restart it, and it
        // stays silent during a revive offer.
        if (audioSource && !audioSource!.IsPlaying && !rewardedCalled) audioSource.Play();
    }

    public void PlayerDied(GameObject z)
    {
        allPlayersReached.Remove(z);
        if (allPlayersReached.Count == 0) audioSource?.Stop();
        if (!timePrefab || !zombieUI || !cam) return;
        var popup = Instantiate(timePrefab!, zombieUI!.Transform);
        popup.SetActive(true);
        if (popup.GetComponent<RectTransform>() is { } rect)
        {
            var screen = cam!.WorldToScreenPoint(z.Transform.Position + new Vector3(0f, 2f, 0f));
            // Converts screen pixels to a layout 1080 units high: on a screen 2160 pixels high,
            // the point (1000, 800) becomes (500, 400). A height of 0 falls back to a scale of 1
            // to avoid dividing by zero.
            var scale = Screen.Height > 0 ? 1080f / Screen.Height : 1f;
            rect.AnchoredPosition = new Vector2(screen.X * scale, screen.Y * scale);
        }
        Destroy(popup, 3f);
    }

    public void DamgeFence(int i)
    {
        if (rewardedCalled) return;
        currentHealth -= i;
        ShowFence();
        ZombieTrace.Write($"fence {currentHealth}");
        // At 100 health and 10 damage the tenth strike reaches 0 and opens the offer.
        if (currentHealth > 0f) return;
        OfferRevive(FenceBrokenText, "fence");
    }

    private void ShowFence()
    {
        // Clamped because health can drop below 0 or, after a revive, exceed a small totalHealth;
        // a fence with no total health shows an empty bar.
        var fill = totalHealth > 0f ? Math.Clamp(currentHealth / totalHealth, 0f, 1f) : 0f;
        if (healthFill) healthFill!.FillAmount = fill;
        if (healthFill1) healthFill1!.FillAmount = fill;
    }

    public void LevelTimeComplete()
    {
        if (rewardedCalled) return;
        OfferRevive(TimeUpText, "time");
    }

    private void OfferRevive(string text, string reason)
    {
        // Set before anything else so that no further strike or timer can open a second offer.
        // RewardedCompleted clears it once the video has been granted.
        rewardedCalled = true;
        audioSource?.Stop();
        FreezeAll();
        ZombieTrace.Write($"revive {reason}");
        GamePlayUIHandler.Instance?.ShowRewardedVideoPanel(text, RewardedCompleted);
    }

    public void RewardedCompleted()
    {
        currentHealth = ReviveFenceHealth;
        ShowFence();
        // Sets the clock to 60 seconds rather than adding to it, and restarts it if it had stopped
        // at zero.
        levelTime?.StartTime(ReviveSeconds);
        ReverseTime();
        rewardedCalled = false;
        Prune();
        // The freeze stopped the sound, and it returns only if attackers are left once destroyed
        // zombies have been pruned.
        if (allPlayersReached.Count > 0) audioSource?.Play();
    }

    // ---------------------------------------------------------------- the boss

    public void ZombieTimeComplete()
    {
        if (levelComplete || bossZombies.Length == 0 || bossLevelContainer.Length == 0) return;
        if (bossZombies[GameRandom.Range(0, bossZombies.Length)] is not { } template) return;
        var boss = Instantiate(template, Transform);
        boss.SetActive(true);
        // One index selects both the path and its lamp, so the light that comes on belongs to the
        // route the boss walks.
        var k = GameRandom.Range(0, bossLevelContainer.Length);
        SetOnPath(boss, bossLevelContainer[k].pathManger, k);
        ZombieTrace.Write($"boss path {k}");
        FreezeAll();
        bossUIImage?.SetActive(false);
        if (lockScope)
        {
            lockScope!.LockPlayerToZombie();
            // The lock levels the view; the level's own start angles keep the fence in sight while it holds.
            if (lockScope.fpsController is { FPSmain: { } pivot } look) pivot.LocalRotation = look.originalRotation;
        }
        // After three seconds the walkers move again and the player gets the view back, both
        // through ReverseTime.
        Invoke(nameof(ReverseTime), 3f);
        bossLevelContainer[k].obj?.SetActive(true);
    }

    // ---------------------------------------------------------------- freezing

    public void PauseAll() => FreezeAll();

    public void Resume() => ReverseTime();

    public void ReverseTime()
    {
        // Destroyed zombies must leave the lists before the loops call GetComponent on them.
        Prune();
        foreach (var z in allEnemies)
        {
            if (z.GetComponent<SplineFollower>() is { } follower) follower.Resume();
            SetSpeed(z, 1f);
        }
        foreach (var z in allPlayersReached) SetSpeed(z, 1f);
        lockScope?.fpsController?.EnableRotationUpdate();
    }

    private void FreezeAll()
    {
        Prune();
        foreach (var z in allEnemies) Freeze(z, true);
        // Zombies at the fence have finished their path, so only their animation needs stopping.
        foreach (var z in allPlayersReached) Freeze(z, false);
    }

    private static void Freeze(GameObject z, bool path)
    {
        if (path && z.GetComponent<SplineFollower>() is { } follower) follower.Pause();
        SetSpeed(z, 0f);
    }

    private static void SetSpeed(GameObject z, float speed)
    {
        // The speed doubles as the frozen mark: ZombieNPC does not advance its attack clock while
        // it is 0, so a frozen zombie at the fence does no damage.
        if (z.GetComponent<Animator>() is { } animator) animator.Speed = speed;
    }

    // Killed zombies are removed a few seconds after they fall.
    private void Prune()
    {
        allEnemies.RemoveAll(z => !z);
        allPlayersReached.RemoveAll(z => !z);
    }

    public void LevelComplete()
    {
        // Both flags go up before the manager is told: one shuts off strikes and offers, the other
        // stops kill counting, boss arrivals and wave restarts.
        rewardedCalled = true;
        levelComplete = true;
        audioSource?.Stop();
        FreezeAll();
        GameManager.Instance?.LevelComplete();
    }

    public void CancelTimeScaleInvoke()
    {
        Debug.Log("Cancel Invoke Time");
        CancelInvoke(nameof(SetTimeScale));
    }

    /// <summary>
    /// A scale of 0 also holds the TimerHandler countdowns and the fence strikes, which advance by
    /// Time.DeltaTime.
    /// </summary>
    public void SetTimeScale() => Time.TimeScale = 0f;

    private static void Log(string code) => FbAnalytics.Instance?.LogEvent(code);
}
