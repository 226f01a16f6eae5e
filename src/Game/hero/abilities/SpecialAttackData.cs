namespace YVK;

/// <summary>The numbers of one data-driven special attack, found by the name of the animation it plays.</summary>
public sealed class SpecialAttackData
{
    public string attackName = string.Empty;
    public float damage = 100f;
    public AttackCameraData cameraValues = new();
    public float radius = 20f;
}
