namespace Zarnik.Engine;

/// <summary>
/// Things answered a number of frames after they were asked for, kept in the order asked. The local services check
/// theirs every frame, so taking the due ones allocates nothing, and nothing at all on a frame when none is due.
/// </summary>
internal sealed class DueQueue<T>
{
    private readonly List<(T Item, int DueFrame)> items = new();
    private readonly List<T> due = new();

    public int Count => items.Count;

    public void Add(T item, int dueFrame) => items.Add((item, dueFrame));

    /// <summary>
    /// Takes out the items due by frame <paramref name="now"/>, in the order they were added. The list returned is
    /// kept for the next call: walk it before taking again.
    /// </summary>
    public List<T> TakeDue(int now)
    {
        due.Clear();
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].DueFrame <= now) due.Add(items[i].Item);
            else items[kept++] = items[i];
        }
        items.RemoveRange(kept, items.Count - kept);
        return due;
    }
}
