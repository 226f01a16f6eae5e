/*
 * Wraps a dictionary supplied by the caller and implements the whole mutable interface over it,
 * forwarding lookups, counts and enumeration while the mutating members throw
 * NotSupportedException. Nothing is copied, so changes made through the wrapped dictionary show up
 * here at once.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>A read-only view of a dictionary: reads pass through, every change fails.</summary>
// Kept as a shared helper; the constants use plain tables for now.
public class ReadOnlyDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private const string ReadOnlyText = "This dictionary is read-only";

    private readonly IDictionary<TKey, TValue> _dictionary;

    public ReadOnlyDictionary(IDictionary<TKey, TValue> dictionary)
    {
        // Rejecting null here lets the forwarding members use the field without checking it.
        ArgumentNullException.ThrowIfNull(dictionary);
        _dictionary = dictionary;
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public TValue this[TKey key]
    {
        // A missing key is handled by the wrapped dictionary; a standard Dictionary throws
        // KeyNotFoundException, so use TryGetValue where absence is normal.
        get => _dictionary[key];
        set => throw new NotSupportedException(ReadOnlyText);
    }

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    public int Count => _dictionary.Count;

    /// <summary>
    /// True even when the wrapped dictionary is writable, so callers can test it before trying a
    /// change that would throw.
    /// </summary>
    public bool IsReadOnly => true;

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw new NotSupportedException(ReadOnlyText);

    public void Add(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnlyText);

    public bool Remove(TKey key) => throw new NotSupportedException(ReadOnlyText);

    public bool Remove(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnlyText);

    public void Clear() => throw new NotSupportedException(ReadOnlyText);
}
