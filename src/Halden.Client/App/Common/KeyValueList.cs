/*
 * Keeps an entry's key and value at the same index of two lists, so every change to one list has
 * to be matched in the other. Lookups by key are linear searches through the key list. Reading or
 * removing an absent key throws, whereas TryGetValue returns false and IndexOf a negative number.
 * Lists passed in are used directly, not copied.
 */
using System.Collections;

namespace Halden.Client;

/// <summary>A small dictionary in insertion order, held in two parallel lists (the caller's own, when given).</summary>
public sealed class KeyValueList<K, V>(List<K> keyList, List<V> valList) : IReadOnlyCollection<KeyValuePair<K, V>>
{
    public KeyValueList() : this([], []) { }

    public KeyValueList(KeyValueList<K, V> other) : this() => AddRange(other);

    public int Count => valList.Count;

    public V this[K key]
    {
        get => valList[PositionOf(key)];
        set
        {
            // A known key keeps its place and takes the new value; an unknown one goes to the end.
            if (IndexOf(key) is >= 0 and var index) valList[index] = value;
            else Insert(Count, key, value);
        }
    }

    public bool TryGetValue(K key, out V? value)
    {
        int index = IndexOf(key);
        value = index < 0 ? default : valList[index];
        return index >= 0;
    }

    public bool ContainsKey(K key) => keyList.Contains(key);

    public bool Contains(V value) => valList.Contains(value);

    public int IndexOf(K key) => keyList.IndexOf(key);

    public void Insert(int index, KeyValuePair<K, V> kvp) => Insert(index, kvp.Key, kvp.Value);

    public void Insert(int index, K key, V value)
    {
        // Checked before either list is touched, so a refused duplicate leaves them aligned.
        if (ContainsKey(key)) throw new InvalidOperationException("Cannot insert duplicate key.");
        keyList.Insert(index, key);
        valList.Insert(index, value);
    }

    public void Remove(K key) => RemoveAt(PositionOf(key));

    public void RemoveAt(int index)
    {
        keyList.RemoveAt(index);
        valList.RemoveAt(index);
    }

    public V GetAt(int index) => valList[index];

    public void SetAt(int index, V value) => valList[index] = value;

    public void CopyTo(V[] array, int index) => valList.CopyTo(array, index);

    public void CopyTo(KeyValueList<K, V> other) => other.AddRange(this);

    public void AddRange(KeyValueList<K, V> other)
    {
        // Merges through the indexer, so shared keys don't throw: [a:1, b:2] given [b:5, c:6]
        // becomes [a:1, b:5, c:6].
        foreach (var (key, value) in other) this[key] = value;
    }

    public void Clear()
    {
        keyList.Clear();
        valList.Clear();
    }

    public IEnumerator<KeyValuePair<K, V>> GetEnumerator()
    {
        // Searches for each key again to find its value, so a full walk takes quadratic time.
        foreach (var key in keyList) yield return new(key, this[key]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[{string.Join(", ", this.Select(pair => $"{pair.Key}:{pair.Value}"))}]";

    int PositionOf(K key) => IndexOf(key) is >= 0 and var index ? index : throw new KeyNotFoundException($"No key {key}.");
}
