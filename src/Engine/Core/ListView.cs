using System.Collections;

namespace Zarnik.Engine;

/// <summary>
/// A read-only face of a list whose <c>foreach</c> takes the list's struct enumerator, so walking an object's children
/// or components every frame allocates nothing (an <see cref="IReadOnlyList{T}"/> would box its enumerator).
/// </summary>
public sealed class ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    public ListView(List<T> list) => this.list = list;

    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    /// <summary>A copy, for walks during which the list may change.</summary>
    public T[] ToArray() => list.ToArray();

    /// <summary>
    /// A copy in a pooled array, for walks during which the list may change that run every frame; dispose it when
    /// the walk ends (<c>using var copy = view.Snapshot();</c>).
    /// </summary>
    public PooledSnapshot<T> Snapshot() => new(list);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}

/// <summary>A list's items copied into an array rented from the shared pool; returned (and cleared) on dispose.</summary>
public readonly struct PooledSnapshot<T> : IDisposable
{
    private readonly T[] items;
    private readonly int count;

    internal PooledSnapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : System.Buffers.ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(0, items, 0, count);
    }

    public ReadOnlySpan<T> Items => items is null ? default : items.AsSpan(0, count);

    public void Dispose()
    {
        if (items is { Length: > 0 }) System.Buffers.ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
