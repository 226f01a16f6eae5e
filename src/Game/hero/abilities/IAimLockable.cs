namespace YVK;

/// <summary>Anything the auto-aim can lock onto: pedestrians, enemies, traffic cars, the boss, the range targets.</summary>
public interface IAimLockable
{
    /// <summary>Height above the object's origin where the locked crosshair is drawn.</summary>
    float GetLockOffset();

    /// <summary>Whether the receiver still counts as a living target ("NPC" and "Enemy" candidates are dropped once dead).</summary>
    bool IsAliveForLock => true;
}
