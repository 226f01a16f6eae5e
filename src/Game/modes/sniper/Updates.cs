/// <summary>Gun values a level record can carry: a price and the six stats.</summary>
public sealed class Updates
{
    public float coinsPrice;
    public float damage;
    public float maxZoom;
    public float stability;
    public float magzineSize;
    public float reload;
    public float range;
}
