using Zarnik.Engine;

namespace YVK;

/// <summary>How far behind and how high the chase camera follows this vehicle form, and where on it it looks: close
/// and low for a bike, a little to one side so its wheels and rider fill the view, higher for a flying car so the city ahead shows.</summary>
public sealed class ChaseView : Component
{
    public float distance = 6.5f;
    public float height = 3f;
    public float lookHeight = 1.5f;
    public float side;

    public static ChaseView Add(GameObject form, float distance, float height, float lookHeight, float side = 0f)
    {
        var v = form.AddComponent<ChaseView>();
        v.distance = distance;
        v.height = height;
        v.lookHeight = lookHeight;
        v.side = side;
        return v;
    }
}
