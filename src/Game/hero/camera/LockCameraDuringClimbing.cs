using Zarnik.Engine;

namespace YVK;

/// <summary>While the hero climbs, swings the camera back behind him every 3 s unless the player is turning it.</summary>
public sealed class LockCameraDuringClimbing : Component
{
    public ZarnikController? m_ZarnikController;
    public ZarnikCamera? zkCam;
    public ControlTouchPad? touchPad;
    public float camResetTimeInSeconds = 1f;

    protected override void Start()
    {
        if (PlayerManager.instance is { } pm)
        {
            m_ZarnikController ??= pm.robotController;
            zkCam ??= pm.robotCam?.GetComponent<ZarnikCamera>();
        }
        InvokeRepeating(nameof(LockCam), 3f, 3f);
    }

    public void LockCam()
    {
        if (m_ZarnikController is not { isClimbing: true } || zkCam is null) return;
        if (touchPad is { IsTouching: true }) return;
        zkCam.SoftReset(camResetTimeInSeconds);
    }
}
