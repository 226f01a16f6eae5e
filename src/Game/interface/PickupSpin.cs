using System.Numerics;
using Zarnik.Engine;

/// <summary>Turns a pickup's model and bobs it up and down so it catches the eye from a distance.</summary>
public sealed class PickupSpin : Component
{
    public float degreesPerSecond = 120f;
    public float bobHeight = 0.15f;
    public float bobSpeed = 2.5f;
    public Transform? model;

    private float baseHeight;
    private float phase;

    protected override void Start()
    {
        if (model is not null) baseHeight = model.LocalPosition.Y;
    }

    protected override void Update()
    {
        if (model is null || model.GameObject.IsDestroyed) return;
        phase += Time.DeltaTime * bobSpeed;
        model.Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f));
        var p = model.LocalPosition;
        model.LocalPosition = new Vector3(p.X, baseHeight + MathF.Sin(phase) * bobHeight, p.Z);
    }
}
