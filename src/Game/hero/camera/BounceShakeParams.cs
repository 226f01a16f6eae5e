/// <summary>A bounce shake of the view: how far it throws, how long it lasts and how far from its origin it is felt.</summary>
public sealed class BounceShakeParams
{
    public float amplitude = 0.35f;
    public float duration = 0.5f;
    public float range = 40f;
}
