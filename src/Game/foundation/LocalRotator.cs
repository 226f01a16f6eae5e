/*
 * Each update advances a clock, wraps it into the loop and builds the local rotation afresh from
 * the pose captured in Start, so rounding errors never pile up.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Rocks its object about an axis, the swing given by a curve over a loop.</summary>
public sealed class LocalRotator : Component
{
    public float MaxAngle = 15f;
    public AnimationCurve Curve = AnimationCurve.Swing();
    public float LoopLength = 2f;
    public float Offset;
    public Vector3 Axis = Vector3.UnitY;
    public Quaternion startRotation = Quaternion.Identity;
    public float elapsedTime;

    protected override void Start()
    {
        startRotation = Transform.LocalRotation;
        elapsedTime = Offset;
    }

    protected override void OnEnable() => elapsedTime = Offset;

    protected override void Update()
    {
        if (float.IsNaN(elapsedTime)) elapsedTime = 0f;
        elapsedTime += Time.DeltaTime;
        if (LoopLength <= 0f) return;
        elapsedTime %= LoopLength;
        // The remainder keeps its sign, so a negative Offset needs this: -0.5 in a loop of 2
        // becomes 1.5.
        if (elapsedTime < 0f) elapsedTime += LoopLength;
        var degrees = Curve.Evaluate(elapsedTime / LoopLength) * MaxAngle;
        if (Axis.LengthSquared() < 1e-12f) return;
        // The captured pose applies first, so Axis is read in the parent's space.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), degrees * Mathf.Deg2Rad) * startRotation;
    }
}
