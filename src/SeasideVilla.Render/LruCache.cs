namespace SeasideVilla.Render;

/// <summary>
/// A thread-safe cache that forgets the least recently used entries once their bytes pass a budget.
/// The newest entry is always kept, even when it alone is over the budget.
/// </summary>
public sealed class LruCache<TKey, TValue> where TKey : notnull
{
    sealed record Entry(TKey Key, TValue Value, long Bytes);

    readonly Dictionary<TKey, LinkedListNode<Entry>> map = new();
    readonly LinkedList<Entry> order = new(); // most recently used first
    readonly object gate = new();
    readonly Action<TKey, TValue> evicted;
    long bytes;

    /// <param name="evicted">Called for each forgotten entry, outside the cache's lock.</param>
    public LruCache(long budgetBytes, Action<TKey, TValue> evicted = null)
    {
        Budget = budgetBytes;
        this.evicted = evicted;
    }

    public long Budget { get; set; }
    public long Bytes { get { lock (gate) return bytes; } }
    public int Count { get { lock (gate) return map.Count; } }

    public bool TryGet(TKey key, out TValue value)
    {
        lock (gate)
        {
            if (map.TryGetValue(key, out var node))
            {
                order.Remove(node);
                order.AddFirst(node);
                value = node.Value.Value;
                return true;
            }
        }
        value = default;
        return false;
    }

    public bool Contains(TKey key) { lock (gate) return map.ContainsKey(key); }

    /// <summary>Adds or replaces an entry; with trim, forgets old entries over the budget at once.</summary>
    public void Add(TKey key, TValue value, long size, bool trim = true)
    {
        List<Entry> gone = null;
        lock (gate)
        {
            if (map.TryGetValue(key, out var old))
            {
                order.Remove(old);
                bytes -= old.Value.Bytes;
                if (!ReferenceEquals(old.Value.Value, value)) (gone ??= new()).Add(old.Value);
            }
            map[key] = order.AddFirst(new Entry(key, value, size));
            bytes += size;
            if (trim) TrimLocked(ref gone);
        }
        Report(gone);
    }

    /// <summary>Forgets the least recently used entries until the cache fits its budget.</summary>
    public void Trim()
    {
        List<Entry> gone = null;
        lock (gate) TrimLocked(ref gone);
        Report(gone);
    }

    public bool Remove(TKey key)
    {
        Entry e;
        lock (gate)
        {
            if (!map.Remove(key, out var node)) return false;
            order.Remove(node);
            bytes -= node.Value.Bytes;
            e = node.Value;
        }
        evicted?.Invoke(e.Key, e.Value);
        return true;
    }

    public void Clear()
    {
        List<Entry> gone;
        lock (gate)
        {
            gone = order.ToList();
            order.Clear(); map.Clear(); bytes = 0;
        }
        Report(gone);
    }

    public List<TKey> Keys() { lock (gate) return order.Select(e => e.Key).ToList(); }

    void TrimLocked(ref List<Entry> gone)
    {
        while (bytes > Budget && order.Count > 1)
        {
            var last = order.Last!;
            order.RemoveLast();
            map.Remove(last.Value.Key);
            bytes -= last.Value.Bytes;
            (gone ??= new()).Add(last.Value);
        }
    }

    void Report(List<Entry> gone)
    {
        if (gone == null || evicted == null) return;
        foreach (var e in gone) evicted(e.Key, e.Value);
    }
}
