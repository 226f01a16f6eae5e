using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The climbing hero's wall sensor: two short rays along his facing, from a point at his head and one at his chest.
/// Both hitting is a wall; only the lower one hitting is the top edge. A few checks of grace bridge gaps in the
/// wall (a window, a ledge) so a short loss does not drop him.
/// </summary>
public sealed class ClimbingSensors : Component
{
    /// <summary>A previous answer older than this is forgotten (no grace after a pause in checking).</summary>
    public const float StaleAfter = 0.5f;

    public float RaycastLength = 1f;
    public bool DrawDebug;
    public Transform? TopPoint;
    public Transform? BottomPoint;
    public Transform? playerTransform;
    public int HookLayerMask = Physics.DefaultRaycastLayers;
    public bool prevHasWall;
    public int timer;
    public int maxNoWallTick = 10;
    public bool disabled;
    public float disableTime = 1f;
    public float lastCheckTime;

    public void CheckWall(out bool hasWall, out bool shouldClimbToTop)
    {
        var now = Time.GameTime;
        if (now - lastCheckTime > StaleAfter) prevHasWall = false;
        if (disabled)
        {
            hasWall = false;
            shouldClimbToTop = false;
            prevHasWall = false;
            return;
        }
        var forward = (playerTransform ?? Transform).Forward;
        var top = TopPoint is not null && Physics.Raycast(TopPoint.Position, forward, RaycastLength, HookLayerMask, QueryTriggerInteraction.Ignore);
        var bottom = BottomPoint is not null && Physics.Raycast(BottomPoint.Position, forward, RaycastLength, HookLayerMask, QueryTriggerInteraction.Ignore);
        hasWall = top && bottom;
        shouldClimbToTop = bottom && !top;
        if (!hasWall && prevHasWall)
        {
            // The grace checks are shared by every loss until they are used up; seeing the wall again keeps the count.
            if (timer < maxNoWallTick)
            {
                timer++;
                hasWall = true;
            }
            else
            {
                hasWall = false;
                timer = 0;
            }
        }
        prevHasWall = hasWall;
        lastCheckTime = now;
    }

    public void DisableSensorsForJumpOffTheWall()
    {
        disabled = true;
        Invoke(nameof(EnableSensors), disableTime);
    }

    public void EnableSensors() => disabled = false;
}
