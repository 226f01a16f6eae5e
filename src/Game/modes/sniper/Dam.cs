using Zarnik.Engine;

/// <summary>The damage a bullet carries to what it touches.</summary>
public sealed class Dam
{
    public float damage;
    public GameObject? bullet;
    public float hitforce;
    public float dis;
}
