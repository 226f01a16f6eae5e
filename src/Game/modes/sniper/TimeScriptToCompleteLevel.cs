using Zarnik.Engine;

/// <summary>The marker a start cutscene switches on at its end: the cutscenes stop, its camera comes on and the level starts.</summary>
public sealed class TimeScriptToCompleteLevel : Component
{
    public Camera? cam;

    protected override void OnEnable()
    {
        CutSceneManager.Instance?.StopAllCutScenes();
        if (cam) cam!.Enabled = true;
        SniperTrace.Write($"cutscene end");
        GameManager.Instance?.StartLevel();
    }
}
