using Zarnik.Engine;

/// <summary>Hides a checkpoint's map icon while the checkpoint itself shows.</summary>
public sealed class EnableDisableCP : Component
{
    public GameObject? CpIcon;

    protected override void OnEnable() => CpIcon?.SetActive(false);

    protected override void OnDisable() => CpIcon?.SetActive(true);
}
