using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A plain chase camera for the active player: behind and above it, turning with its heading, eased after all
/// per-frame work. It follows whatever <see cref="PlayerManager.playerChangedEvent"/> names.
/// </summary>
public sealed class HeroFollowCamera : Component
{
    public Transform? target;
    public float distance = 6.5f;
    public float height = 3f;

    /// <summary>Height above the player's origin the camera looks at.</summary>
    public float lookHeight = 1.5f;

    /// <summary>How far to the player's right the camera sits: a three-quarter view shows a bike's wheels.</summary>
    public float side;

    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float smoothing = 6f;

    private bool placed;

    protected override void OnEnable() => PlayerManager.playerChangedEvent += OnPlayerChanged;

    protected override void OnDisable() => PlayerManager.playerChangedEvent -= OnPlayerChanged;

    private void OnPlayerChanged(Camera? activeCam, Transform? player)
    {
        if (player is not null) target = player;
    }

    protected override void LateUpdate()
    {
        target ??= PlayerManager.instance?.currentPlayer;
        if (target is null) return;
        var focus = target.Position + new Vector3(0f, lookHeight, 0f);
        var wanted = DesiredPosition(target);
        // Easing trails a moving player by speed / smoothing: lead by as much, so a fast ride keeps its distance.
        if (placed && smoothing > 0f && target.GameObject.GetComponent<Rigidbody>() is { IsKinematic: false } body)
            wanted += body.Velocity / smoothing;
        var t = placed ? 1f - MathF.Exp(-smoothing * Time.DeltaTime) : 1f;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        var look = focus - Transform.Position;
        if (look.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(look);
    }

    /// <summary>Where the camera settles for a player at <paramref name="player"/>'s pose.</summary>
    public Vector3 DesiredPosition(Transform player)
    {
        var forward = player.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return player.Position - forward * distance + right * side + new Vector3(0f, height, 0f);
    }

    /// <summary>Jumps to the settled place at the next update instead of easing there.</summary>
    public void Snap() => placed = false;
}
