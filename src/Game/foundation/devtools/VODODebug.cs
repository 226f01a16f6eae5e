using Zarnik.Engine;

/// <summary>The developers' log gate: lines pass only while <see cref="showDebug"/> is on. Loaded once, by name,
/// from the resources.</summary>
public sealed class VODODebug
{
    /// <summary>The resource name of the gate's settings.</summary>
    public const string ResourceName = "VODODebug";

    [RunState] private static VODODebug? loaded;

    public bool showDebug = true;

    // Without settings of its own the gate is open only in a developer build.
    public static VODODebug instance => loaded ??= Resources.Load<VODODebug>(ResourceName) ?? new VODODebug { showDebug = Application.IsDebugBuild };

    public void DebugLog(string text)
    {
        if (showDebug) Debug.Log(text);
    }
}
