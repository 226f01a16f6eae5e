/*
 * Turns drag input and the hero's state into a camera pose, in two steps that share public fields.
 * RotateCamera, called from outside, sets the goals (mouseX, mouseY, defaultDistance, rightOffset,
 * height), and Settle eases distance toward its goal. CameraMovement, run from LateUpdate, swings
 * the targetLookAt pivot to those angles and cuts distance where its rays meet a wall, so the view
 * jumps in at once and drifts back out over later physics steps. Init must first have run with a
 * target, because it makes the pivot without which the follow step returns at once.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The hero's third-person camera. It orbits a hidden follow point above the hero at a preset distance, side offset
/// and height chosen from what he is doing. The rotation step (<see cref="RotateCamera"/>) runs once per physics
/// step: preset, drag input, recentring timer, angle limits, distance easing. The follow step runs after all
/// per-frame work: it places the follow point, keeps walls and ceilings out of the view, and poses the camera.
/// </summary>
public sealed class ZarnikCamera : Component
{
    public Transform? target;
    /// <summary>
    /// What the view follows now; SetTarget can point it elsewhere while target stays as the one to
    /// return to.
    /// </summary>
    public Transform? currentTarget;

    /// <summary>What blocks the camera: the default layer, where the city's buildings and ground are.</summary>
    public int cullingLayer = 1 << 0;
    /// <summary>
    /// While true, each rotation step copies the followed root's angles instead of using the drag.
    /// Input, walking on foot or a framed target clears it.
    /// </summary>
    public bool lockCamera;
    public bool canResetCamera = true;
    public float rightOffset;
    public float defaultDistance = 2.5f;
    public float height = 1.4f;
    public float xMouseSensitivity = 3f;
    public float yMouseSensitivity = 3f;
    public float yMinLimit = -40f;
    public float yMaxLimit = 80f;
    public float xMinLimit = -360f;
    public float xMaxLimit = 360f;
    public float resetTme = 1f;
    /// <summary>
    /// Seconds without input. Past resetTme it sets lockCamera, and the follow step also reads it
    /// to turn slowly.
    /// </summary>
    public float resetter;
    public float autoRotateSpeed = 0.02f;
    public float normalSmoothRotation = 5f;
    public float offSetPlayerPivot;
    public Transform? targetLookAt;
    public Vector3 currentTargetPos;
    public Vector3 desired_cPos;
    public Vector3 current_cPos;
    public Camera? _camera;
    public float distance = 5f;
    public float mouseY;
    public float mouseX;
    public float currentHeight;
    /// <summary>
    /// Distance of the last wall hit, written by CullingRayCast and read right after it; between
    /// hits Settle lets it drift toward distance.
    /// </summary>
    public float cullingDistance;
    public float checkHeightRadius = 0.4f;
    public float clipPlaneMargin;
    public float forward = -1f;
    public float cullingHeight = 0.2f;
    public float cullingMinDist = 0.1f;
    public float smoothX;
    public float smoothY;
    public float smoothXvelocity;
    public float smoothYvelocity;
    public float turnSmooth = 0.1f;
    public float smoothCameraRotation = 12f;
    public CameraValues cameraValues = new();
    public ZarnikController? zarnik;
    public FreeMovementAbility? movementAbility;
    public bool isInit;
    public bool sprinting;
    public Vector3 customOffsetVector;
    public Vector3 rotationOffset;

    /// <summary>A second thing to keep in view (a boss): while the player leaves the camera alone it turns so that
    /// this stands beyond the hero.</summary>
    public Func<Transform?>? framedTarget;

    /// <summary>How fast the camera turns toward <see cref="framedTarget"/>, degrees per second.</summary>
    public const float FramingTurnSpeed = 120f;

    /// <summary>Multiplier the input already applied to the sideways flight axis; applied again for the swing.</summary>
    public const float FlyingSwingMultiplier = 5f;

    /// <summary>
    /// The ability whose event is subscribed, kept apart from movementAbility so that unsubscribing
    /// reaches the same object after that field changes.
    /// </summary>
    private FreeMovementAbility? sprintSource;

    public bool CanResetCamera { get => canResetCamera; set => canResetCamera = value; }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        if (sprintSource is not null) sprintSource.isSprintingEvent -= IsSprinting;
        sprintSource = null;
    }

    public void Init()
    {
        if (target is null) return;
        _camera = GetComponent<Camera>();
        currentTarget = target;
        currentTargetPos = target.Position + new Vector3(0f, offSetPlayerPivot, 0f);
        // A pivot that still exists is reused, so running Init again does not leave a second one
        // in the scene.
        if (targetLookAt is null || !targetLookAt.GameObject)
            targetLookAt = new GameObject("targetLookAt").Transform;
        targetLookAt.SetPositionAndRotation(target.Position, target.Rotation);
        var e = target.EulerAngles;
        mouseY = Signed(e.X);
        mouseX = e.Y;
        distance = defaultDistance;
        currentHeight = height;
        // Init can run many times (SetMainTarget calls it), and the comparison with sprintSource
        // keeps the handler from being added twice to one ability.
        if (!HelperFunctionsZK.isTutorialSceneLoaded() && movementAbility is not null && sprintSource != movementAbility)
        {
            if (sprintSource is not null) sprintSource.isSprintingEvent -= IsSprinting;
            sprintSource = movementAbility;
            sprintSource.isSprintingEvent += IsSprinting;
        }
        isInit = true;
    }

    public void IsSprinting(bool value) => sprinting = value;

    /// <summary>
    /// Maps 0..360 to -180..180 so that pitch can be clamped: 350 becomes -10, which lies within
    /// -40..80, where 350 itself would clamp to 80.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    // ---------------------------------------------------------------- rotation step

    /// <summary>Once per physics step, after the hero took the step's input.</summary>
    public void RotateCamera(float x, float y, float horizontal, float vertical, float rightLeft)
    {
        var cv = cameraValues;
        var step = Time.FixedDeltaTime;
        // Height starts from the normal preset each step because the special attack branch below
        // sets the distance alone; the side offset then keeps its last value.
        height = cv.normalY;
        var sens = xMouseSensitivity;
        var z = zarnik;

        // The first match wins in this chain, but each block after it overwrites the result, so
        // flight beats gliding, gliding beats sprinting, then come the rope and the tornado.
        if (z?.mAnimator is { } animator && animator.HasParameter("hitAnim") && animator.GetBool("hitAnim")) Preset(cv.normalZ + 1f, cv.normalX, cv.normalY);
        else if (z is { isSpecialAttackActive: true }) defaultDistance = cv.specialAttacksZ + customOffsetVector.Z;
        else if (z is { isStrafing: true, isChangingCloth: false }) Preset(cv.aimZ, cv.aimX, cv.aimY);
        else Preset(cv.normalZ, cv.normalX, cv.normalY);

        if (z is { isTornadoActive: true })
        {
            Preset(cv.tornadoZ, cv.tornadoX, cv.tornadoY);
            // The drag is dropped, so the step goes on as if the player had let go, unless flight
            // puts a sideways swing into x below.
            x = 0f;
            y = 0f;
        }
        if (z is { isRopeActive: true }) Preset(cv.ropeFlyingValues);
        if (sprinting && z is not { isAiming: true } && z is not { isGliding: true }) Preset(cv.sprintValues);
        if (z is { isGliding: true }) Preset(cv.glidingValues);
        if (z is { isFlying: true })
        {
            Preset(cv.flyingIdleZ, cv.flyingIdleX, cv.flyingIdleY);
            // With no sideways drag the flight axis turns the view: 0.2 gives x = 1. That counts
            // as input, so framing and recentring wait.
            if (MathF.Abs(x) < 0.01f) x = rightLeft * FlyingSwingMultiplier;
            var moving = MathF.Abs(horizontal) > float.Epsilon || MathF.Abs(vertical) > float.Epsilon;
            if (z.isAiming)
            {
                if (moving) Preset(cv.aimMoveZ, cv.aimMoveX, cv.aimMoveY);
                else Preset(cv.aimIdleZ, cv.aimIdleX, cv.aimIdleY);
            }
            else if (moving) Preset(cv.flyingMoveZ, cv.flyingMoveX, cv.flyingMoveY);
        }

        if (MathF.Abs(x) < 0.01f && MathF.Abs(y) < 0.01f && currentTarget is not null && framedTarget?.Invoke() is { } framed)
        {
            // Face the framed thing from behind the hero, looking a little up so its top stays in the picture.
            var toward = framed.Position - currentTarget.Position;
            // Closer than 0.5 on the ground plane the direction is too unsteady to follow, so the
            // yaw stays. Otherwise a step of 0.02 s turns it by at most 2.4 degrees, and the pitch
            // by 0.6.
            if (toward.X * toward.X + toward.Z * toward.Z > 0.25f)
                mouseX = Mathf.MoveTowardsAngle(mouseX, MathF.Atan2(toward.X, toward.Z) * Mathf.Rad2Deg, FramingTurnSpeed * step);
            mouseY = Mathf.MoveTowards(mouseY, -4f, FramingTurnSpeed * 0.25f * step);
            resetter = 0f;
            lockCamera = false;
            // This path returns early, so the distance has to be eased here as well.
            Settle(z, step);
            return;
        }

        if (MathF.Abs(x) < 0.01f && MathF.Abs(y) < 0.01f)
        {
            // With recentring forbidden the step ends here: the angles hold and the drag smoothing
            // stops with them.
            if (!canResetCamera) return;
            // False without a controller too, which sends that case to the idle timer.
            var onFoot = z is { isClimbing: false, isGrounded: true };
            if (MathF.Abs(horizontal) > 0.01f && onFoot)
            {
                // Walking sideways steers the camera through the same smoothing as a drag, at four
                // times the sensitivity: 3 becomes 12 degrees per step at full input.
                x = horizontal;
                sens *= 4f;
                resetter = 0f;
                lockCamera = false;
            }
            else if (vertical != 0f && onFoot)
            {
                resetter = 0f;
                lockCamera = false;
            }
            else
            {
                // Aiming with auto-aim on in the gameplay scene puts the timer past its limit (1
                // becomes 2), so the lock comes at once; other aiming holds it at zero.
                if (z is not { isAiming: true }) resetter += step;
                else resetter = HelperFunctionsZK.IsGamplaySceneLoaded() && AutoAimOn() ? resetTme + 1f : 0f;
                if (resetter > resetTme) lockCamera = true;
            }
        }
        else
        {
            resetter = 0f;
            lockCamera = false;
        }

        if (turnSmooth > 0f)
        {
            // The smoothed values run on after x and y drop to zero, so the view glides to a stop.
            smoothX = Mathf.SmoothDamp(smoothX, x, ref smoothXvelocity, turnSmooth, step);
            smoothY = Mathf.SmoothDamp(smoothY, y, ref smoothYvelocity, turnSmooth, step);
        }
        else
        {
            smoothX = x;
            smoothY = y;
        }
        mouseY -= smoothY * yMouseSensitivity;
        mouseX += sens * smoothX;

        if (lockCamera && currentTarget is not null)
        {
            // The angles jump to the root's here; the slow swing comes from the follow step, which
            // uses autoRotateSpeed once resetter has passed resetTme.
            var e = currentTarget.Root.LocalEulerAngles;
            mouseY = Signed(e.X);
            mouseX = e.Y;
        }
        else
        {
            mouseY = ClampAngle(mouseY, yMinLimit, yMaxLimit);
            mouseX = ClampAngle(mouseX, xMinLimit, xMaxLimit);
        }

        Settle(z, step);
    }

    private void Settle(ZarnikController? z, float step)
    {
        // With the default presets the rate is 9 per second, doubled when aiming, so a 0.02 s step
        // closes 18% of the gap, or 36%.
        var rate = cameraValues.adaptSpeed * (z is { isAiming: true } ? cameraValues.shootingLerpSpeed : 1f);
        distance = Mathf.Lerp(distance, defaultDistance, rate * step);
        cullingDistance = Mathf.Lerp(cullingDistance, distance, step);
    }

    private static bool AutoAimOn() => StrafeMovementAbility.isAutoAimOn?.Invoke() ?? false;

    private void Preset(float z, float x, float y)
    {
        // Only the goal distance changes here, to be eased by Settle; side offset and height count
        // from the next follow step. Note the argument order: z, x, y.
        defaultDistance = z;
        rightOffset = x;
        height = y;
    }

    private void Preset(Vector3 v) => Preset(v.Z, v.X, v.Y);

    /// <summary>
    /// Brings angles beyond one turn back before clamping: 725 becomes 5 and -725 becomes -5. It
    /// needs min &lt;= max, or Math.Clamp throws.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // NaN would pass through Math.Clamp and stay in the angle for good, so it is replaced by
        // the allowed value nearest zero.
        if (!float.IsFinite(angle)) return Math.Clamp(0f, min, max);
        // One remainder in place of stepping by whole turns: a huge angle must not cost a loop per turn.
        if (angle < -360f)
        {
            angle %= 360f;
            // Whole turns keep their end of the range: -720 gives -360 here, and 720 gives 360
            // below.
            if (angle == 0f) angle = -360f;
        }
        else if (angle > 360f)
        {
            angle %= 360f;
            if (angle == 0f) angle = 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    // ---------------------------------------------------------------- follow step

    protected override void LateUpdate() => CameraMovement();

    /// <summary>Where the followed body is drawn this frame: between its last two physics poses, so the view does
    /// not stutter when frames and physics steps do not line up.</summary>
    private Vector3 FollowedPosition(Transform t)
    {
        if (t.GameObject.GetComponent<Rigidbody>() is { Interpolation: not RigidbodyInterpolation.None } body && World.Current is { } w)
            return body.InterpolatedPosition(w.FixedStepAlpha);
        return t.Position;
    }

    public void CameraMovement()
    {
        if (target is null || targetLookAt is null || currentTarget is null) return;
        var look = targetLookAt;
        // The side offset is a slope, not a length, as the sum is normalized: 0.35 at distance 4.6
        // puts the camera about 1.5 to the side and 4.3 back.
        var camDir = forward * look.Forward + rightOffset * look.Right;
        camDir = camDir.LengthSquared() > 1e-8f ? Vector3.Normalize(camDir) : -Vector3.UnitZ;

        currentTargetPos = FollowedPosition(currentTarget) + new Vector3(0f, offSetPlayerPivot, 0f);
        // Two pivots: one at the preset height, one at the height in use, which a close wall may
        // have changed.
        desired_cPos = currentTargetPos + new Vector3(0f, height, 0f);
        current_cPos = currentTargetPos + new Vector3(0f, currentHeight, 0f);

        var rotation = Transform.Rotation;
        Span<Vector3> currentCorners = stackalloc Vector3[4];
        Span<Vector3> desiredCorners = stackalloc Vector3[4];
        NearClipPlanePoints(current_cPos + camDir * distance, rotation, clipPlaneMargin, currentCorners);
        NearClipPlanePoints(desired_cPos + camDir * distance, rotation, clipPlaneMargin, desiredCorners);

        if (Physics.SphereCast(currentTargetPos, checkHeightRadius, Vector3.UnitY, out var ceiling, cullingHeight + 0.2f, cullingLayer, QueryTriggerInteraction.Ignore))
        {
            // The fraction undoes the lerp, so cullingHeight becomes the ceiling distance less
            // 0.2, held between height and its present value. With height 0.4, cullingHeight 1.4
            // and a hit at 1.2, t is 0.6 and the result 1.0. A zero span would divide by zero, so
            // it leaves the value alone.
            var span = cullingHeight - height;
            var t = span == 0f ? 1f : Mathf.Clamp01((ceiling.Distance - 0.2f - height) / span);
            cullingHeight = Mathf.Lerp(height, cullingHeight, t);
        }

        if (CullingRayCast(desired_cPos, desiredCorners, distance + 0.2f, out var wantedHit))
        {
            distance = wantedHit - 0.2f;
            if (distance < defaultDistance)
            {
                // Matters only for a wall almost at the pivot: with cullingMinDist 0.1, a hit at
                // 0.2 or more keeps the full height, and one at 0.15 gives the midpoint to
                // cullingHeight.
                currentHeight = Mathf.Lerp(cullingHeight, height, Mathf.Clamp01((wantedHit - cullingMinDist) / cullingMinDist));
                current_cPos = currentTargetPos + new Vector3(0f, currentHeight, 0f);
            }
        }
        else
        {
            currentHeight = height;
        }

        // The call refreshes cullingDistance before the clamp reads it. defaultDistance must not
        // be negative here, or Math.Clamp throws.
        if (CullingRayCast(current_cPos, currentCorners, distance, out _)) distance = Math.Clamp(cullingDistance, 0f, defaultDistance);

        // The look point is shifted sideways as far as the camera is, so the aim runs parallel to
        // the pivot's forward and the hero stands beside the centre, not in it.
        var lookPoint = current_cPos + look.Forward * 2f + look.Right * Vector3.Dot(camDir * distance, look.Right);
        look.Position = current_cPos;
        smoothCameraRotation = resetter > resetTme ? autoRotateSpeed : normalSmoothRotation;
        var wanted = Rotations.Euler(mouseY, mouseX, 0f);
        // A factor of 1 or more snaps (the normal 5 does); 0.02 closes 2% of the turn per call.
        // camDir and lookPoint were taken from the old rotation, so the turn shows from the next
        // call on.
        look.Rotation = smoothCameraRotation >= 1f ? wanted : Quaternion.Slerp(look.Rotation, wanted, smoothCameraRotation);

        Transform.Position = current_cPos + camDir * distance;
        var aim = lookPoint - Transform.Position;
        if (aim.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(aim);
        if (rotationOffset != Vector3.Zero) Transform.Rotation = Rotations.Euler(Transform.EulerAngles + rotationOffset);
    }

    /// <summary>
    /// Four rays from <paramref name="from"/> toward the corners (lower-left, lower-right, upper-left, upper-right).
    /// A hit from any of them counts and the nearest one decides; a wall that only some corners meet must still
    /// pull the camera in, or it would sit inside the wall.
    /// </summary>
    public bool CullingRayCast(Vector3 from, ReadOnlySpan<Vector3> corners, float length, out float nearest)
    {
        var hitAny = false;
        nearest = float.PositiveInfinity;
        foreach (var corner in corners)
        {
            var dir = corner - from;
            // A corner on the origin has no direction, and normalizing it would give NaN.
            if (dir.LengthSquared() < 1e-10f) continue;
            if (!Physics.Raycast(from, Vector3.Normalize(dir), out var hit, length, cullingLayer, QueryTriggerInteraction.Ignore)) continue;
            // The first hit replaces the value left by an earlier call, even a smaller one; later
            // hits can only lower it.
            if (!hitAny || hit.Distance < cullingDistance) cullingDistance = hit.Distance;
            hitAny = true;
            nearest = MathF.Min(nearest, hit.Distance);
        }
        return hitAny;
    }

    /// <summary>The near-plane corners (lower-left, lower-right, upper-left, upper-right) of this camera placed at
    /// <paramref name="position"/> with <paramref name="rotation"/>, widened by <paramref name="margin"/>.</summary>
    public void NearClipPlanePoints(Vector3 position, Quaternion rotation, float margin, Span<Vector3> into)
    {
        var cam = _camera ?? GetComponent<Camera>();
        var near = cam?.NearClipPlane ?? 0.3f;
        var fov = cam?.FieldOfView ?? 60f;
        var aspect = cam?.Aspect ?? 16f / 9f;
        // Half the plane's height is near * tan(fov / 2): 0.3 and 60 degrees give 0.173, and 0.308
        // for half the width at 16:9. The span passed in must hold four points.
        var halfHeight = near * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad) * (1f + margin);
        var halfWidth = halfHeight * aspect;
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var c = position + f * near;
        into[0] = c - r * halfWidth - u * halfHeight;
        into[1] = c + r * halfWidth - u * halfHeight;
        into[2] = c - r * halfWidth + u * halfHeight;
        into[3] = c + r * halfWidth + u * halfHeight;
    }

    // ---------------------------------------------------------------- resets and offsets

    public void HardResetCam()
    {
        // Sets only the wanted angles, from the followed root; the follow step does the turning.
        if (!isInit || currentTarget is null) return;
        var e = currentTarget.Root.LocalEulerAngles;
        mouseY = Signed(e.X);
        mouseX = e.Y;
    }

    /// <summary>
    /// Takes the same path as HardResetCam; the follow step decides how fast the view comes round.
    /// </summary>
    public void SoftReset(float resetTime) => HardResetCam();

    public void SetMouseY(float value) => mouseY = value;

    public void SetMouseX(float value) => mouseX = value;

    /// <summary>
    /// Takes z first but stores x, y, z; the special attack preset adds the Z part to its distance.
    /// </summary>
    public void SetCustomAttackOffset(float newOffsetZ, float newOffsetX, float newOffsetY) => customOffsetVector = new Vector3(newOffsetX, newOffsetY, newOffsetZ);

    public void SetMainTarget(Transform newTarget)
    {
        target = newTarget;
        currentTarget = newTarget;
        var e = newTarget.EulerAngles;
        mouseY = Signed(e.X);
        mouseX = e.Y;
        Init();
    }

    /// <summary>
    /// Null goes back to the main target. The angles are kept, so the view does not swing on a
    /// switch.
    /// </summary>
    public void SetTarget(Transform? newTarget) => currentTarget = newTarget ?? target;

    /// <summary>
    /// Gives the distance in use, not its goal, so a caller can ease from what is shown and hand
    /// the result to SetOffset.
    /// </summary>
    public Vector3 GetOffsetVector() => new(rightOffset, height, distance);

    public void SetOffset(Vector3 offset)
    {
        // Lasts only until the next rotation step, which rewrites the height and eases distance
        // back to its preset, so a caller has to repeat it to hold a framing.
        rightOffset = offset.X;
        height = offset.Y;
        distance = offset.Z;
    }
}
