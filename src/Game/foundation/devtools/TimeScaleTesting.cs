using Zarnik.Engine;

/// <summary>Space stops time, L starts it again; the object drifts forward meanwhile.</summary>
public sealed class TimeScaleTesting : Component
{
    public float speed = 2f;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) Time.TimeScale = 0f;
        if (Input.GetKeyDown(KeyCode.L)) Time.TimeScale = 1f;
        Transform.Position += Transform.Forward * speed * Time.DeltaTime;
    }

    protected override void FixedUpdate() => Debug.Log("Fixed Update");
}
