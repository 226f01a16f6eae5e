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

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
