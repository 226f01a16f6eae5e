using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The glide camera: while its object is active it takes the view from the hero camera, higher and further back,
/// looking along the glide so the ground ahead shows. It eases in from wherever the hero camera left the view.
/// </summary>
public sealed class GlideCameraRig : Component
{
    public Transform? cameraTransform;
    public Transform? hero;
    public Rigidbody? heroBody;
    public float distance = 8f;
    public float height = 3.2f;

    /// <summary>How far ahead of the hero (along the glide) the view aims.</summary>
    public float lookAhead = 6f;

    public float smoothing = 4f;

    /// <summary>What the view may not pass through (the hero camera's own mask).</summary>
    public int cullingLayer = 1 << 0;

    private Vector3 heading = Vector3.UnitZ;
    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;
    private bool placed;

    protected override void OnEnable() => placed = false;

    // Runs after the hero camera's follow step (the rig is created after it), so this pose is the one drawn.
    protected override void LateUpdate()
    {
        if (cameraTransform is null || hero is null) return;
        var v = heroBody?.Velocity ?? Vector3.Zero;
        var flat = v with { Y = 0f };
        var along = flat.LengthSquared() > 1f ? Vector3.Normalize(flat) : (hero.Forward with { Y = 0f });
        if (along.LengthSquared() > 1e-6f) heading = Vector3.Normalize(along);
        if (!placed)
        {
            // The blend starts where the hero camera left the view.
            position = cameraTransform.Position;
            rotation = cameraTransform.Rotation;
            placed = true;
        }
        var wanted = hero.Position - heading * distance + new Vector3(0f, height, 0f);
        var t = 1f - MathF.Exp(-smoothing * Time.DeltaTime);
        position = Vector3.Lerp(position, wanted, t);
        // Walls between the hero and the view pull the view in front of them, as the hero camera does.
        var focus = hero.Position + new Vector3(0f, 1.2f, 0f);
        var back = position - focus;
        var length = back.Length();
        if (length > 0.01f && Physics.Raycast(focus, back / length, out var hit, length + 0.3f, cullingLayer, QueryTriggerInteraction.Ignore))
            position = focus + back / length * MathF.Max(0.5f, hit.Distance - 0.3f);
        var look = hero.Position + heading * lookAhead - position;
        if (look.LengthSquared() > 1e-6f) rotation = Quaternion.Slerp(rotation, Rotations.LookRotation(Vector3.Normalize(look)), t);
        cameraTransform.SetPositionAndRotation(position, rotation);
    }
}
