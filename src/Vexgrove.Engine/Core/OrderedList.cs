namespace Vexgrove.Engine.Core;

/// <summary>
/// Removal from the engine's registries (live objects, a tag's objects, drawn renderers), which are
/// kept in the order their entries joined: a rising sequence number finds an entry by halving instead
/// of comparing it with every entry before it (a crowd destroys dozens of objects a frame among thousands).
/// </summary>
internal static class OrderedList
{
    /// <summary>Removes <paramref name="item"/> (by reference) from a list ordered by rising <paramref name="sequenceOf"/>.</summary>
    public static bool RemoveOrdered<T>(this List<T> list, T item, Func<T, long> sequenceOf) where T : class
    {
        long key = sequenceOf(item);
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long s = sequenceOf(list[mid]);
            if (s < key) lo = mid + 1;
            else if (s > key) hi = mid - 1;
            else if (ReferenceEquals(list[mid], item))
            {
                list.RemoveAt(mid);
                return true;
            }
            else break;
        }
        // Not where its number says (an entry that never took a number): look at every one.
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        return false;
    }
}
