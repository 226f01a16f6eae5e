using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Runs its event list once the given clip's length has passed after play starts (game time).</summary>
public sealed class InvokeEventAfterGivenClipPlayed : Component
{
    public UIEvent? eventToInvoke = new();
    public AudioClip? clip;

    protected override void Start() => Invoke(nameof(InvokeEvent), clip?.Length ?? 0f);

    private void InvokeEvent() => eventToInvoke?.Invoke();
}
