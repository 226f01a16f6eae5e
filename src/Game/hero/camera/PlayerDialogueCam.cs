using Zarnik.Engine;

/// <summary>A dialogue camera: says when it comes on and goes off (the building-climb quest switches its cameras by it).</summary>
public sealed class PlayerDialogueCam : Component
{
    public delegate void DialogueCamEvents(bool enabled);

    [field: RunState]
    public static event DialogueCamEvents? camEnabled;

    protected override void OnEnable() => camEnabled?.Invoke(true);

    protected override void OnDisable() => camEnabled?.Invoke(false);
}
