namespace Gleamfort.Engine;

/// <summary>
/// Sorts plain 64-bit keys in place, ascending. Records are sorted by packing what orders them into
/// a key; written out here rather than through the library's generic sort, which the browser runs
/// much slower.
/// </summary>
public static class KeySort
{
    /// <summary>Below this many keys insertion sort is the quickest.</summary>
    const int Short = 16;

    public static void Sort(Span<long> keys)
    {
        if (keys.Length <= Short)
        {
            InsertionSort(keys);
            return;
        }
        // Heap sort: no extra memory and no worst case.
        for (var i = keys.Length / 2 - 1; i >= 0; i--) SiftDown(keys, i, keys.Length);
        for (var end = keys.Length - 1; end > 0; end--)
        {
            (keys[0], keys[end]) = (keys[end], keys[0]);
            SiftDown(keys, 0, end);
        }
    }

    static void InsertionSort(Span<long> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            for (; j >= 0 && keys[j] > key; j--) keys[j + 1] = keys[j];
            keys[j + 1] = key;
        }
    }

    static void SiftDown(Span<long> keys, int root, int count)
    {
        var key = keys[root];
        while (true)
        {
            var child = 2 * root + 1;
            if (child >= count) break;
            if (child + 1 < count && keys[child + 1] > keys[child]) child++;
            if (keys[child] <= key) break;
            keys[root] = keys[child];
            root = child;
        }
        keys[root] = key;
    }
}
