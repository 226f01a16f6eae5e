using System.Numerics;
using Zarnik.Engine;

/// <summary>Turns a store preview gun: a steady 20 degrees a second about its own vertical axis, faster or back
/// under a horizontal drag.</summary>
public sealed class RotateAroundGun : Component
{
    public const float ConstantTurn = 20f;

    public bool canRotate = true;
    public float speed = 50f;

    protected override void OnEnable()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, 180f, e.Z);
    }

    protected override void Update()
    {
        if (!canRotate) return;
        var axis = Input.GetAxis("Mouse X");
        if (axis != 0f) Transform.Rotate(Vector3.UnitY, axis * speed * Time.DeltaTime);
        Transform.Rotate(Vector3.UnitY, ConstantTurn * Time.DeltaTime);
    }

    public void RotateSetting(bool value) => canRotate = value;
}
