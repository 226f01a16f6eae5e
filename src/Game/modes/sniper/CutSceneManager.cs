using System.Globalization;
using Zarnik.Engine;

/// <summary>
/// Plays the sniper levels' cutscenes: the selected level's timelines, found under "Timeline/" + sub-mode + "/" +
/// level + "/" (index 0 opens the level), on this object's timeline player, seen through the cutscene camera. A start
/// cutscene ends by switching on the level-start marker, which stops the cutscenes and starts the level.
/// </summary>
public sealed class CutSceneManager : SingletonBase<CutSceneManager>
{
    public TimelinePlayer? director;
    public Camera? cam;
    public GameObject?[] Cameras = [];
    public Timeline[] playableAssets = [];

    /// <summary>The marker a start cutscene switches on at its end.</summary>
    public GameObject? levelStartMarker;

    private bool loaded;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake()
    {
    }

    protected override void Start() => EnsureLoaded();

    public static string FolderFor(int mode, int level) =>
        "Timeline/" + mode.ToString(CultureInfo.InvariantCulture) + "/" + level.ToString(CultureInfo.InvariantCulture) + "/";

    /// <summary>Loads the level's timelines once, whichever asks first: the level manager may want cutscene 0 before
    /// this object's own start.</summary>
    public void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        director ??= GetComponent<TimelinePlayer>();
        if (DataManager.Instance is not { } data || data.selectedMode == 2) return;
        var level = GameManager.Instance?.GetCurrentSelectedLevelNo ?? data.currentLevelSelected;
        var folder = FolderFor(data.selectedMode, level);
        Debug.Log(folder);
        playableAssets = Resources.LoadAll<Timeline>(folder);
    }

    public bool HasCutScene(int cutSceneNo)
    {
        EnsureLoaded();
        return cutSceneNo >= 0 && cutSceneNo < playableAssets.Length;
    }

    /// <summary>Plays a level's cutscene; false when the level has no such timeline.</summary>
    public bool PlayCutSceneForLevel(int cutSceneNo)
    {
        if (!HasCutScene(cutSceneNo)) return false;
        PlayCutSceneForLevel(playableAssets[cutSceneNo]);
        return true;
    }

    public void PlayCutSceneForLevel(Timeline assest)
    {
        Debug.Log("Here In the play");
        if (cam) cam!.Enabled = true;
        // The rifle's screen waits for the level to start.
        GamePlayUIHandler.Instance?.HideGamePlayUI();
        GameManager.Instance?.HideOffscreenIndication();
        director ??= GetComponent<TimelinePlayer>();
        if (director is null) return;
        director.timeline = assest;
        director.Play();
        SniperTrace.Write($"cutscene play {assest.Duration:0.##}");
    }

    public void StopAllCutScenes()
    {
        director?.Stop();
        if (cam) cam!.Enabled = false;
        foreach (var c in Cameras)
            if (c) c!.SetActive(false);
    }

    /// <summary>Signal at the end of a start cutscene.</summary>
    public void ReachEnd()
    {
        if (levelStartMarker) levelStartMarker!.SetActive(true);
    }
}
