/*
 * Carries a pool's refill through repeated steps that each make at most one object.
 */
using Zarnik.Engine;

namespace YVK.Global;

/// <summary>A queued refill of one pool.</summary>
public class PoolFillRequest
{
    /// <summary>
    /// The pool's own list, shared so new objects become available at once.
    /// </summary>
    public List<GameObject> VacantObjects;
    public PoolConfig Config;
    /// <summary>
    /// Objects still owed; AutoFill lowers it and dequeues at zero.
    /// </summary>
    public int ToFillCount;

    public PoolFillRequest(List<GameObject> vacantObjects, PoolConfig config, int toFillCount)
    {
        VacantObjects = vacantObjects;
        Config = config;
        ToFillCount = toFillCount;
    }
}
