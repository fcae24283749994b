using System.Collections;

namespace Halden.Client;

/// <summary>A sorted multimap, mostly used as a queue by due time: keys ascend, values of one key keep their order.</summary>
public sealed class MultiValueSortedDictionary<TKey, TValue>(IComparer<TKey>? comparer = null)
    : IReadOnlyCollection<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    readonly SortedSet<TKey> order = new(comparer);
    readonly SortedDictionary<TKey, List<TValue>> lists = new(comparer);
    /// <summary>
    /// Set by every change and cleared whenever an enumerator is handed out, so that an enumerator notices a change made
    /// since the latest one was taken. The queues take a fresh one each frame and never step it after a change.
    /// </summary>
    bool modified;

    /// <summary>The number of values, not of keys.</summary>
    public int Count { get; private set; }

    public IComparer<TKey> Comparer => order.Comparer;

    public IReadOnlyCollection<TKey> Keys => order;

    /// <summary>Reads the key's earliest value; writing appends and never replaces.</summary>
    public TValue this[TKey key]
    {
        get => lists[key][0];
        set => Add(key, value);
    }

    public void Add(TKey key, TValue value)
    {
        if (!lists.TryGetValue(key, out var values))
        {
            lists[key] = values = [];
            order.Add(key);
        }
        values.Add(value);
        Changed(+1);
    }

    public void Clear()
    {
        // Emptied as well as dropped, so that a walk in one of them fails rather than goes on over what was taken out.
        foreach (var values in lists.Values) values.Clear();
        lists.Clear();
        order.Clear();
        Changed(-Count);
    }

    public bool ContainsKey(TKey key) => lists.ContainsKey(key);

    public bool ContainsValue(TValue value)
    {
        modified = false;
        return lists.Values.Any(values => values.Contains(value));
    }

    public bool TryGetValue(TKey key, out IReadOnlyList<TValue> values)
    {
        values = lists.GetValueOrDefault(key) ?? [];
        return values.Count > 0;
    }

    /// <summary>The earliest value of the smallest key. Allocates nothing, so a queue may ask every frame.</summary>
    public bool TryPeek(out KeyValuePair<TKey, TValue> first)
    {
        first = Count > 0 && order.Min is { } key ? new(key, lists[key][0]) : default;
        return Count > 0;
    }

    /// <summary>Takes out the first pair if its key is not above <paramref name="now"/>.</summary>
    public bool TryTakeDue(TKey now, out KeyValuePair<TKey, TValue> due) =>
        TryPeek(out due) && Comparer.Compare(due.Key, now) <= 0 && Remove(due);

    /// <summary>Removes the first equal value under the pair's key.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item)
    {
        if (!lists.TryGetValue(item.Key, out var values) || !values.Remove(item.Value)) return false;
        if (values.Count == 0) Remove(item.Key);
        Changed(-1);
        return true;
    }

    /// <summary>Removes the key with all its values.</summary>
    public bool Remove(TKey key)
    {
        if (!lists.Remove(key, out var values)) return false;
        order.Remove(key);
        Changed(-values.Count);
        values.Clear();
        return true;
    }

    public Enumerator GetEnumerator()
    {
        modified = false;
        return new(this);
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Walks the pairs by ascending key, each key's values in their order. It fails on a change made since the latest
    /// enumerator was handed out; whatever the flag says, the lists' own enumerators refuse to step past a change to what
    /// they walk.
    /// </summary>
    public sealed class Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        readonly MultiValueSortedDictionary<TKey, TValue> owner;
        SortedDictionary<TKey, List<TValue>>.Enumerator keys;
        List<TValue>.Enumerator values;
        bool inList, ended;
        KeyValuePair<TKey, TValue>? current;

        internal Enumerator(MultiValueSortedDictionary<TKey, TValue> owner)
        {
            this.owner = owner;
            keys = owner.lists.GetEnumerator();
        }

        /// <summary>The pair stepped on; there is none before the first step, after a reset or past the end.</summary>
        public KeyValuePair<TKey, TValue> Current => current ?? throw new InvalidOperationException();

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            owner.RequireUnchanged();
            while (!ended)
            {
                if (inList && values.MoveNext())
                {
                    current = new(keys.Current.Key, values.Current);
                    return true;
                }
                inList = keys.MoveNext();
                ended = !inList;
                if (inList) values = keys.Current.Value.GetEnumerator();
            }
            current = null;
            return false;
        }

        public void Reset()
        {
            owner.RequireUnchanged();
            keys = owner.lists.GetEnumerator();
            (inList, ended, current) = (false, false, null);
        }

        public void Dispose() { }
    }

    void RequireUnchanged()
    {
        if (modified) throw new InvalidOperationException("The collection was modified after the enumerator was created.");
    }

    void Changed(int countChange)
    {
        Count += countChange;
        modified = true;
    }
}
