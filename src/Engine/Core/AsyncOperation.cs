namespace Zarnik.Engine;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 over a few frames; the scene then activates as soon as
/// <see cref="AllowSceneActivation"/> is true, and <see cref="IsDone"/> turns true with progress 1.
/// A routine may <c>yield return</c> it to wait for the end.
/// </summary>
public sealed class AsyncOperation : IWait
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IWait.KeepWaiting => !IsDone;
}
