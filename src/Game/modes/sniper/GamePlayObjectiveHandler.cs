using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The objective panel before a sniper level: heading, target and the mission typed out letter by letter (0.06 s of
/// real time each, so it types on while the game stands still), then a start button. The centre form lies over the
/// running scene and its button starts the level; the left-side form freezes the game and its button resumes it.
/// During play a one-line target stays on screen.
/// </summary>
public sealed class GamePlayObjectiveHandler : SingletonBase<GamePlayObjectiveHandler>
{
    public const float LetterSeconds = 0.06f;

    public Text? targetDetail;
    public Text? objectiveDeatail;
    public Text? missionName;
    public AudioSource? aud;
    public GameObject? startButton;
    public GameObject? leftPanelStartButton;
    public GameObject? parent;
    public GameObject? leftSidePanel;
    public Text? leftTargetDetail;
    public Text? leftObjectiveDeatail;
    public Text? leftMissionName;
    public Text? targetInGamePlay;
    public LevelsData? _levelData;

    private static SniperSoundManager? Sound => SniperSoundManager.Instance;

    /// <summary>Whether this level has texts to show: without them the level goes on without an objective.</summary>
    public bool HasTexts => _levelData is { } d && (d.missionDescription.Length > 0 || d.missionHeading.Length > 0 || d.gameplayHeading.Length > 0);

    protected override void Awake()
    {
        if (DataManager.Instance is not { allStaticData: { } all } data) return;
        var list = data.selectedMode switch { 0 => all.levelData, 1 => all.airportLevelData, 2 => all.zombieModeData, _ => all.specialModeData };
        var level = data.currentLevelSelected;
        if (level < 0 || level >= list.Length) return;
        _levelData = list[level];
        SetText(targetInGamePlay, " " + _levelData.gamePlatTargetDetail);
    }

    private static void SetText(Text? text, string value)
    {
        if (text) text!.Value = value;
    }

    private static int LevelNo => GameManager.Instance?.GetCurrentSelectedLevelNo ?? DataManager.Instance?.currentLevelSelected ?? 0;

    public void ShowObjective(bool leftSidePanelVal)
    {
        if (_levelData is null) return;
        Sound?.PlayOnShot(Sound.levelStartClip);
        if (leftSidePanelVal)
        {
            leftSidePanel?.SetActive(true);
            ShowLeftSideData();
            return;
        }
        parent?.SetActive(true);
        startButton?.SetActive(false);
        StartCoroutine(TypeCentre(_levelData));
        aud?.Play();
    }

    private IEnumerator TypeCentre(LevelsData data)
    {
        SetText(targetDetail, data.targetDescription);
        SetText(targetInGamePlay, " " + data.gamePlatTargetDetail);
        SetText(missionName, data.missionHeading);
        yield return Type(objectiveDeatail, data.missionDescription);
        startButton?.SetActive(true);
        StartMusicAfterTyping();
    }

    public void ShowLeftSideData()
    {
        if (_levelData is not { } data) return;
        GamePlayUIHandler.Instance?.gpPanel?.SetActive(false);
        SetText(leftTargetDetail, data.targetDescription);
        SetText(leftMissionName, data.gameplayHeading);
        SetText(leftObjectiveDeatail, string.Empty);
        leftPanelStartButton?.SetActive(false);
        Time.TimeScale = 0f;
        StartCoroutine(TypeLeft(data));
        aud?.Play();
        SetText(targetInGamePlay, " " + data.gamePlatTargetDetail);
    }

    private IEnumerator TypeLeft(LevelsData data)
    {
        yield return Type(leftObjectiveDeatail, data.missionDescription);
        leftPanelStartButton?.SetActive(true);
        StartMusicAfterTyping();
        Time.TimeScale = 0f;
    }

    // One letter every 0.06 s of real time, counted from the start rather than frame by frame, so a frame that runs
    // long never slows the whole text; the typing sound stops with the last letter, or at once for an empty text.
    private IEnumerator Type(Text? into, string text)
    {
        SetText(into, string.Empty);
        if (text.Length == 0)
        {
            aud?.Stop();
            yield break;
        }
        var elapsed = 0f;
        var shown = 0;
        while (true)
        {
            var due = Math.Min(text.Length, 1 + (int)(elapsed / LetterSeconds));
            if (due > shown)
            {
                if (into) into!.Value = text[..due];
                if (due == text.Length) aud?.Stop();
                shown = due;
            }
            if (elapsed >= text.Length * LetterSeconds - 1e-4f) yield break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
    }

    private static void StartMusicAfterTyping()
    {
        if (LevelNo != 10 && Sound is { } sound && sound.gamePlayAudioSource is { IsPlaying: false }) sound.PlayMusic(sound.gamePlaySoundClip);
    }

    /// <summary>The centre panel's button: the level starts.</summary>
    public void StartMission()
    {
        GameManager.Instance?.CancelLevel33Invoke();
        CustomAdsManager.ShowBannerAd();
        parent?.SetActive(false);
        Time.TimeScale = 1f;
        StopAllCoroutines();
        GameManager.Instance?.StartLevel();
        StopSounds();
        ZombieTimeScaleCancel?.Invoke();
    }

    /// <summary>The left panel's button: play resumes (the level was started at scene start).</summary>
    public void StartGame()
    {
        Time.TimeScale = 1f;
        StopAllCoroutines();
        leftSidePanel?.SetActive(false);
        CutSceneManager.Instance?.StopAllCutScenes();
        GamePlayUIHandler.Instance?.gpPanel?.SetActive(true);
        StopSounds();
    }

    private void StopSounds()
    {
        aud?.Stop();
        if (Sound is not { } sound) return;
        sound.soundSource?.Stop();
        if (sound.gamePlayAudioSource is { IsPlaying: false }) sound.PlayMusic(sound.gamePlaySoundClip);
    }

    /// <summary>The zombie waves' handler sets this to cancel its pending time-scale call when a mission starts.</summary>
    [RunState]
    public static Action? ZombieTimeScaleCancel;
}
