using System.Collections;
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper scene's level manager: takes the selected sub-mode and level from <see cref="DataManager"/> (or its
/// testing fields when there is none), switches the level's content on, places the player, starts play, counts kills
/// against the record's target and ends the level as complete (after the last required kill) or failed. One scene
/// serves every level; the next level is a fresh load of it, so the manager is scene-local.
/// </summary>
public sealed class GameManager : SingletonBase<GameManager>
{
    public int currentRemaingEnemies;
    public int totalEnemies;
    public bool canTakeAllHeadShots;
    public GamePlayLevelsData[] gamePlayLevelData = [];
    public GamePlayLevelsData[] gamePlayLevelDataAirport = [];
    public GamePlayLevelsData[] gamePlayLevelDataZombie = [];
    public GamePlayLevelsData[] gamePlayLevelDataSpecialMode = [];
    public GameObject?[] allLevelsDataAirport = [];

    /// <summary>One content root per level of each of the other sub-modes; only the played one is switched on.</summary>
    public GameObject?[] allLevelsData = [];
    public GameObject?[] allLevelDataZombie = [];
    public GameObject?[] allLevelDataSpecialMode = [];

    public bool isCompleted;
    public GameObject? Player;
    public Transform? camera;
    public Camera? cutSceneCamera;
    public GameObject? virtualCameraRig;
    public OffscreenIndicator? indicator;
    public bool gameStarted;
    public GamePlayLevelsData? currentLevelData;
    public UIEvent gameStartedEvent = new();
    public GameObject? projectileForEnemy;
    public GameObject? secondProjectileHelicopter;
    public Camera? mainCamForOffscreenIndicator;
    public CanvasGroup? offscreenGroup;
    public int levelNoToStartForTesting;
    public int modeNoToStartForTesting;
    public int totalHeadShotsTaken;
    public Transform? playerPositionOnLevel2;
    public Text? objectiveHeading;
    public Text? enemiesCount;
    public int totalKilled;

    /// <summary>The weapon inventory the hero's magic attacks empty through <see cref="ActivateGun"/>.</summary>
    public YVK.CharacterInventory? TPI;

    /// <summary>The look limits of the level being played, for the first-person controller to take.</summary>
    public float minimumX, maximumX, minimumY, maximumY;

    /// <summary>The level index the record was taken for: the selected one, or the last record when the selection
    /// runs past the sub-mode's records.</summary>
    public int PlayedLevelNo { get; private set; }

    /// <summary>The scene's gun holder, looked up on each use.</summary>
    public GunHanddle? Handle => FindObjectOfType<GunHanddle>();

    public int GetCurrentSelectedLevelNo => DataManager.Instance is { } data ? data.currentLevelSelected : levelNoToStartForTesting;

    public int GetCurrentSelectedModeNo => DataManager.Instance is { } data ? data.selectedMode : modeNoToStartForTesting;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake() => Initialize();

    public void Initialize()
    {
        totalHeadShotsTaken = 0;
        gameStarted = false;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.02f;
        currentLevelData = ChooseRecord();
        TurnOnLevel();
        AssignPostions();
        if (camera is not null && Player) camera.Position = Player!.Transform.Position;
        if (SniperSoundManager.Instance is { } sound)
        {
            sound.gamePlayAudioSource?.Stop();
            if ((GetCurrentSelectedModeNo == 0 && GetCurrentSelectedLevelNo == 10) || GetCurrentSelectedModeNo == 2) sound.PlayMusic(sound.zombieModeGpBg);
        }
        if (GlobalGameManager.Instance is { } hub) hub.currentGameMode = CurrentMode.SNIPER;
    }

    public GamePlayLevelsData[] RecordsOf(int mode) => mode switch
    {
        0 => gamePlayLevelData,
        1 => gamePlayLevelDataAirport,
        2 => gamePlayLevelDataZombie,
        _ => gamePlayLevelDataSpecialMode,
    };

    private GamePlayLevelsData? ChooseRecord()
    {
        var mode = GetCurrentSelectedModeNo;
        var level = GetCurrentSelectedLevelNo;
        var records = RecordsOf(mode);
        PlayedLevelNo = level;
        if (records.Length == 0)
        {
            Debug.LogWarning($"Sniper sub-mode {mode} has no level records.");
            return null;
        }
        if (level < 0 || level >= records.Length)
        {
            // A selection past the records plays the last one rather than no level at all.
            PlayedLevelNo = Math.Clamp(level, 0, records.Length - 1);
            Debug.LogWarning($"Sniper level {level} of sub-mode {mode} has no record; level {PlayedLevelNo} is played.");
        }
        return records[PlayedLevelNo];
    }

    // A start logged before analytics is ready (the sniper scene opening the run) is sent from Start instead.
    private string? pendingStartEvent;

    public void TurnOnLevel()
    {
        var started = "SL_" + Num(GetCurrentSelectedLevelNo) + "_S";
        if (FbAnalytics.Instance is { analyticsInitialized: true }) Log(started);
        else pendingStartEvent = started;
        var mode = GetCurrentSelectedModeNo;
        if (mode == 1)
        {
            // Only the played airport root survives; the others go at once, before anything in them wakes.
            for (var i = 0; i < allLevelsDataAirport.Length; i++)
            {
                var root = allLevelsDataAirport[i];
                if (!root) continue;
                if (i == PlayedLevelNo) root!.SetActive(true);
                else
                {
                    root!.SetActive(false);
                    Destroy(root);
                }
            }
            return;
        }
        var roots = mode switch { 0 => allLevelsData, 2 => allLevelDataZombie, _ => allLevelDataSpecialMode };
        for (var i = 0; i < roots.Length; i++)
            if (roots[i]) roots[i]!.SetActive(i == PlayedLevelNo);
    }

    public void AssignPostions()
    {
        if (currentLevelData is not { } record || !Player) return;
        if (record.playerStartPostion is { } start)
        {
            Player!.Transform.Position = start.Position;
            Player.Transform.Rotation = start.Rotation;
        }
        if (record.cameraSpawnPostion is { } view && Player!.Transform.ChildCount > 0)
            Player.Transform.GetChild(0).LocalEulerAngles = view.LocalEulerAngles;
        minimumX = record.minX;
        maximumX = record.maxX;
        minimumY = record.minY;
        maximumY = record.maxY;
        if (Player!.GetComponent<FPSController>() is { } look)
        {
            look.minimumX = minimumX;
            look.maximumX = maximumX;
            look.minimumY = minimumY;
            look.maximumY = maximumY;
        }
        // The first downtown level starts without aiming.
        if (GetCurrentSelectedModeNo == 0 && GetCurrentSelectedLevelNo == 0 && Player.GetComponent<FPSInputController>() is { } input) input.canNotAim = true;
    }

    protected override void Start()
    {
        if (pendingStartEvent is { } started)
        {
            pendingStartEvent = null;
            Log(started);
        }
        BrenvikAdsHelperClass.HideAllBannerAds();
        TimeManager.HideOverlays(true);
        if (SoundManager.Instance?.bgMission is { IsPlaying: true } mission) mission.Pause();
        var sound = SniperSoundManager.Instance;
        sound?.PlayMusic(sound.zombieModeGpBg);
        var record = currentLevelData;
        var cutscenes = CutSceneManager.Instance;
        // A level that opens on a cutscene it does not have starts at once rather than never.
        if (record is not { hasCutSceneOnStart: true } || cutscenes?.PlayCutSceneForLevel(0) != true) StartLevel();
        // Without texts there is nothing to read: the level simply goes on.
        if (record is { canShowObjective: true } && GamePlayObjectiveHandler.Instance is { HasTexts: true } objective)
        {
            objective.ShowObjective(record.leftSidePanel);
            if (record.canHaveSecondaryCamera) cutscenes?.PlayCutSceneForLevel(0);
        }
        else sound?.PlayMusic(sound.gamePlaySoundClip);
        Log("ZM_MD_ST");
    }

    /// <summary>Starts play: at scene start, from the objective's start button, at a start cutscene's end, or from the
    /// zombie waves. It may run more than once; listeners of <see cref="gameStartedEvent"/> hear each.</summary>
    public void StartLevel()
    {
        CutSceneManager.Instance?.StopAllCutScenes();
        GamePlayUIHandler.Instance?.StartGame();
        StartMission();
        Handle?.SwithGunOnLevelStart();
        if (virtualCameraRig && virtualCameraRig!.GetComponent<Camera>() is { } rigCam) rigCam.Enabled = false;
        ShowOffscreenIndicators();
        gameStarted = true;
        gameStartedEvent.Invoke();
    }

    public void StartMission()
    {
        var record = currentLevelData;
        currentRemaingEnemies = totalEnemies = record?.totalEnemiesToDestroy ?? 0;
        canTakeAllHeadShots = record?.takeAllHeadShots ?? false;
        if (objectiveHeading) objectiveHeading!.Value = record?.objectiveHeading ?? string.Empty;
        ShowCount();
    }

    public void OnEliminatenemies()
    {
        if (totalKilled < totalEnemies) totalKilled++;
        Log("SM_EK_" + Num(totalKilled));
        currentRemaingEnemies--;
        ShowCount();
        if (currentRemaingEnemies <= 0) LevelComplete();
    }

    private void ShowCount()
    {
        if (enemiesCount) enemiesCount!.Value = Num(totalKilled) + "/" + Num(totalEnemies);
    }

    public void OnPlayerHealthDown() => LevelFail();

    /// <summary>Completes the level once: a kill past the target, or a second call, finds it completed and does nothing.</summary>
    public void LevelComplete()
    {
        if (isCompleted) return;
        var level = GetCurrentSelectedLevelNo;
        Log("SL_" + Num(level) + "_C");
        isCompleted = true;
        FindObjectOfType<FPSInputController>()?.HideAim();
        Handle?.HideGun();
        // Without the bullet camera, level 5's end takes the player to its second pose.
        if (level == 5 && CameraFollowBullet.Instance?.Camera is not { Enabled: true } && FindObjectOfType<FPSController>() is { } look)
        {
            look.ReserCamera();
            if (playerPositionOnLevel2 is { } pose)
            {
                look.Transform.Position = pose.Position;
                look.Transform.Rotation = pose.Rotation;
            }
        }
        StartCoroutine(Complete(level));
        Log("S_L_" + Num(level) + "_C");
    }

    // Game time: the wait holds while the time scale is 0.
    private IEnumerator Complete(int level)
    {
        yield return new WaitForSeconds(currentLevelData?.waitBeforeCompletingLevel ?? 2f);
        GamePlayUIHandler.Instance?.LevelComplete(level);
    }

    /// <summary>Fails the level, unless it has already ended: a civilian lost after the win costs nothing.</summary>
    public void LevelFail()
    {
        if (isCompleted) return;
        isCompleted = true;
        FindObjectOfType<FPSInputController>()?.HideAim();
        GamePlayUIHandler.Instance?.LevelFail();
    }

    public void ShowOffscreenIndicators() => SetIndicators(1f);

    public void HideOffscreenIndication() => SetIndicators(0f);

    private void SetIndicators(float alpha)
    {
        if (offscreenGroup) offscreenGroup!.Alpha = alpha;
    }

    public void AddToIndicator(Transform target, int va) => indicator?.Add(target, va);

    public void RemovethisOffScreen(OffscreenIndicatorEnemies local)
    {
        if (local) indicator?.Remove(local.Transform);
    }

    /// <summary>The start view's angles: the record's camera pose when it has one, else the pivot's own.</summary>
    public Vector3 GetEularAnglesForTheCamera()
    {
        if (currentLevelData?.cameraSpawnPostion is { } view) return view.LocalEulerAngles;
        return Player && Player!.Transform.ChildCount > 0 ? Player.Transform.GetChild(0).LocalEulerAngles : Vector3.Zero;
    }

    public void ActivateGun(int _CurrentGun) => TPI?.OnEquipWeapon(_CurrentGun);

    public GameObject? GetPrjectileToSpawn() => projectileForEnemy;

    public GameObject? GetSecondProjectile() => secondProjectileHelicopter;

    public void ShowBanner() => BrenvikAdsHelperClass.ShowSmartBanner();

    public void HideBanner() => BrenvikAdsHelperClass.HideAllBannerAds();

    public void InvokeTimeScaleForLevel33() => Time.TimeScale = 0.0002f;

    public void CancelLevel33Invoke() => CancelInvoke(nameof(InvokeTimeScaleForLevel33));

    public void ResetAllCutSceneText()
    {
    }

    private static void Log(string code) => FbAnalytics.Instance?.LogEvent(code);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
