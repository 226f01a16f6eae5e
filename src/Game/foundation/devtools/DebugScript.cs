using Zarnik.Engine;

/// <summary>The developers' reload key: R loads the active scene again. Kept across loads; placed only in
/// developer scenes or behind the developer switch.</summary>
public sealed class DebugScript : SingletonBase<DebugScript>
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.R) || SceneManager.ActiveScene is not { } scene) return;
        // Developer scenes have no build index: they reload by name.
        SceneManager.LoadScene(scene.Name);
    }

    public static void LogDebug(string message) => Debug.Log(" 1994 : " + message);
}
