using Zarnik.Engine;

/// <summary>A slow-motion bullet test: Space drops time to a crawl and lets it climb back over two seconds while
/// the bullet moves on.</summary>
public sealed class LensrigTestingBullet : Component
{
    public Transform? target;
    public float slowDownFactor = 0.01f;
    public float slowDownLength = 2f;
    public bool moving;

    protected override void Start() => Time.TimeScale = 1f;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
        {
            Time.TimeScale = slowDownFactor;
            Time.FixedDeltaTime = Time.TimeScale * 0.02f;
            moving = true;
        }
        Time.TimeScale = Math.Min(1f, Time.TimeScale + Time.UnscaledDeltaTime / slowDownLength);
    }

    protected override void FixedUpdate()
    {
        if (moving && target is not null) Transform.Position = Vectors.MoveTowards(Transform.Position, target.Position, 0.2f);
    }
}
