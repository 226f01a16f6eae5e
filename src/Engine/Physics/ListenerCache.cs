namespace Zarnik.Engine;

/// <summary>
/// Which report interfaces the components of one object implement, remembered until its component list changes
/// (told by the count and the last component), so objects nobody listens on cost almost nothing per report.
/// </summary>
internal struct ListenerCache
{
    public const int CollisionEnter = 1, CollisionStay = 2, CollisionExit = 4, TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32;

    private int count;
    private Component? last;
    private int mask;
    private bool known;

    public int MaskOf(GameObject go)
    {
        var comps = go.Components;
        var n = comps.Count;
        var tail = n > 0 ? comps[n - 1] : null;
        if (known && n == count && ReferenceEquals(tail, last)) return mask;
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var c = comps[i];
            if (c is ICollisionEnterHandler) m |= CollisionEnter;
            if (c is ICollisionStayHandler) m |= CollisionStay;
            if (c is ICollisionExitHandler) m |= CollisionExit;
            if (c is ITriggerEnterHandler) m |= TriggerEnter;
            if (c is ITriggerStayHandler) m |= TriggerStay;
            if (c is ITriggerExitHandler) m |= TriggerExit;
        }
        count = n;
        last = tail;
        mask = m;
        known = true;
        return m;
    }
}
