using Zarnik.Engine;

/// <summary>Locks the view onto the zombie waves' pose: the track pad goes and the look stops turning the rig.</summary>
public sealed class LockScopeToZombie : Component
{
    public Transform? targetLockTransform;
    public Transform? player;
    public GameObject? trackPad;
    public FPSController? fpsController;

    public void LockPlayerToZombie()
    {
        trackPad?.SetActive(false);
        if (player is null || targetLockTransform is null || !fpsController) return;
        fpsController!.canUpdateRotation = false;
        fpsController.LockToZombie();
    }
}
