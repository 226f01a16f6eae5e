using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The sniper player's look: turns the look input into the camera pivot's orientation inside the level's limits, with
/// the rifle's recoil kick and the breath value the scope eases toward.
/// </summary>
public sealed class FPSController : Component
{
    public Transform? targetZombie;
    public Vector2 mouseDirection;
    public Camera? FPSCamera;
    public Transform? FPSmain;
    public Camera? GunView;
    public float sensitivityXMult = 1f, sensitivityYMult = 1f;
    public float sensitivityX = 15f, sensitivityY = 15f;
    public float minimumX = -360f, maximumX = 360f;
    public float minimumY = -60f, maximumY = 60f;
    public float rotationX, rotationY, rotationXtemp, rotationYtemp;
    public Quaternion originalRotation = Quaternion.Identity;
    public float stunY;
    public float breathHolderValtarget = 1f, breathHolderVal = 1f;
    public bool canUpdateRotation = true;
    public bool reset;

    // Euler angles read back from the level and a zero base would give a degenerate rig; see BaseRotation.
    private static readonly Quaternion AfterCutscene = Quaternion.Normalize(new Quaternion(0.47f, -0.06f, 0f, 1f));

    protected override void Start()
    {
        FPSCamera ??= GetComponentInChildren<Camera>();
        AssignPositionsToCamera();
        if (GetComponent<Rigidbody>() is { } body) body.Constraints |= RigidbodyConstraints.FreezeRotation;
        originalRotation = GameManager.Instance is { } manager ? Rotations.Euler(manager.GetEularAnglesForTheCamera()) : (FPSmain ?? Transform).LocalRotation;
    }

    /// <summary>Takes the level's place and look limits from the level manager.</summary>
    public void AssignPositionsToCamera()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.AssignPostions();
        minimumX = manager.minimumX;
        maximumX = manager.maximumX;
        minimumY = manager.minimumY;
        maximumY = manager.maximumY;
    }

    public void Aim(Vector2 direction) => mouseDirection = GameManager.Instance is { isCompleted: true } ? Vector2.Zero : direction;

    public void Stun(float val) => stunY = IsSpecialMode ? val * 0.5f : val;

    public void HideGun(bool visible)
    {
        if (GunView) GunView!.Enabled = visible;
    }

    public void Holdbreath(float val) => breathHolderValtarget = val;

    /// <summary>Drops the base orientation; a zero quaternion is not a rotation, so the rig takes the identity.</summary>
    public void ReserCamera() => originalRotation = Quaternion.Identity;

    public void UpdateCameraRotation()
    {
        mouseDirection = Vector2.Zero;
        originalRotation = AfterCutscene;
    }

    public void StopAllProcessOfPlayerRotation() => reset = true;

    public void EnableRotationUpdate() => canUpdateRotation = true;

    public void LockToZombie()
    {
        (FPSmain ?? Transform).LocalEulerAngles = Vector3.Zero;
        if (targetZombie is not null)
        {
            Transform.Position = targetZombie!.Position;
            Transform.Rotation = targetZombie.Rotation;
        }
        rotationX = rotationY = rotationXtemp = rotationYtemp = 0f;
    }

    protected override void Update()
    {
        stunY += (0f - stunY) / 20f;
        rotationX = rotationXtemp + mouseDirection.X * sensitivityX * sensitivityXMult;
        rotationY = rotationYtemp + mouseDirection.Y * sensitivityY * sensitivityYMult;
        rotationXtemp = rotationX;
        rotationYtemp = rotationY;
        if (rotationX >= 360f || rotationX <= -360f) rotationX = rotationXtemp = 0f;
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationXtemp = ClampAngle(rotationXtemp, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        rotationYtemp = ClampAngle(rotationYtemp, minimumY, maximumY);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * Mathf.Deg2Rad);
        // About the left axis: a positive pitch looks up.
        var pitch = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, (rotationY + stunY) * Mathf.Deg2Rad);
        if (FPSmain is not null && !canUpdateRotation) return;
        (FPSmain ?? Transform).LocalRotation = originalRotation * yaw * pitch;
        breathHolderVal += (breathHolderValtarget - breathHolderVal) / 10f;
    }

    /// <summary>Wraps once into -360..360, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    private static bool IsSpecialMode => GameManager.Instance is { } m && m.GetCurrentSelectedModeNo == 3;
}
