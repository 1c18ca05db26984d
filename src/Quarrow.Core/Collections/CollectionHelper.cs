namespace Quarrow.Core;

/// <summary>
/// Random picks, shuffles and in-place orderings whose exact draws decide which cells a rule or a skill hits.
/// Every draw comes from the generator the caller passes: the run's one seeded generator.
/// </summary>
public static class CollectionHelper
{
    public static bool IsNullOrEmpty<T>(IReadOnlyCollection<T>? collection) => collection is null || collection.Count == 0;

    /// <summary>One element, by one draw below the list's length; an empty list is an error.</summary>
    public static T GetRandomItem<T>(IReadOnlyList<T> list, Random random) => list[random.Next(list.Count)];

    /// <summary>
    /// <paramref name="count"/> different elements in the order they were drawn: draw an index, draw again when that
    /// element is already taken. Asked for more than the list holds, it returns every different element.
    /// </summary>
    public static List<T> GetRandomItems<T>(IReadOnlyList<T> list, int count, Random random)
    {
        var distinct = list.Distinct().Count();
        var result = new List<T>(Math.Min(count, distinct));
        while (result.Count < count && result.Count < distinct)
        {
            var item = list[random.Next(list.Count)];
            if (!result.Contains(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    /// <summary>The value of one entry, picked among the values in the map's order.</summary>
    public static TValue GetRandomKey<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dict, Random random) =>
        GetRandomItem(dict.Values.ToList(), random);

    public static void Shuffle<T>(IList<T> list, Random random) => Shuffle(list, 0, random);

    /// <summary>Shuffles the elements from <paramref name="start"/> on, each order equally likely; those before stay.</summary>
    public static void Shuffle<T>(IList<T> list, int start, Random random)
    {
        for (var i = list.Count; i > start; i--)
        {
            var r = start + random.Next(i - start);
            (list[r], list[i - 1]) = (list[i - 1], list[r]);
        }
    }

    /// <summary>
    /// Sorts by ascending key with an exchange sort: position i is swapped with every later j whose key is smaller.
    /// Equal keys never swap, yet an element can pass an equal one; skills rely on exactly this order.
    /// </summary>
    public static void mOrderBy<T, TKey>(IList<T> list, Func<T, TKey> key)
        where TKey : IComparable<TKey> => ExchangeSort(list, key, +1);

    /// <summary>As <see cref="mOrderBy"/> with descending keys; for a boolean key the true elements come first.</summary>
    public static void mOrderByDescending<T, TKey>(IList<T> list, Func<T, TKey> key)
        where TKey : IComparable<TKey> => ExchangeSort(list, key, -1);

    private static void ExchangeSort<T, TKey>(IList<T> list, Func<T, TKey> key, int direction)
        where TKey : IComparable<TKey>
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                if (Math.Sign(key(list[i]).CompareTo(key(list[j]))) == direction)
                {
                    (list[i], list[j]) = (list[j], list[i]);
                }
            }
        }
    }

    public static T? Find<T>(IReadOnlyList<T> array, Predicate<T> match)
    {
        var index = FindIndex(array, match);
        return index < 0 ? default : array[index];
    }

    public static List<T> FindAll<T>(IReadOnlyList<T> array, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        return [.. array.Where(item => match(item))];
    }

    public static int FindIndex<T>(IReadOnlyList<T> array, Predicate<T> match) => FindIndex(array, 0, array.Count, match);

    /// <summary>The first index from <paramref name="startIndex"/> within <paramref name="count"/> elements that matches, else −1.</summary>
    public static int FindIndex<T>(IReadOnlyList<T> array, int startIndex, int count, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(startIndex, array.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(startIndex + count, array.Count, nameof(count));
        for (var i = startIndex; i < startIndex + count; i++)
        {
            if (match(array[i]))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Exists<T>(IReadOnlyList<T> array, Predicate<T> match) => FindIndex(array, match) != -1;

    /// <summary>The first entry whose value matches, in the map's order, or null.</summary>
    public static KeyValuePair<TKey, TValue>? Find<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> dictionary, Predicate<TValue> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        foreach (var entry in dictionary)
        {
            if (match(entry.Value))
            {
                return entry;
            }
        }

        return null;
    }

    public static Dictionary<TKey, TValue> FindAll<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> dictionary, Predicate<TValue> match)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(match);
        return dictionary.Where(entry => match(entry.Value)).ToDictionary();
    }

    /// <summary>Appends <paramref name="newList"/> to <paramref name="list"/>, making the list when needed; an empty addition changes nothing.</summary>
    public static List<T>? Add<T>(List<T>? list, IReadOnlyCollection<T>? newList)
    {
        if (newList is null || newList.Count == 0)
        {
            return list;
        }

        list ??= [];
        list.AddRange(newList);
        return list;
    }

    public static List<T> Clone<T>(IEnumerable<T> list) => [.. list];

    /// <summary>The length of a path through 3D points: the straight distances between neighbours, summed.</summary>
    public static double GetPathLength(IReadOnlyList<(double X, double Y, double Z)> path)
    {
        var length = 0.0;
        for (var i = 1; i < path.Count; i++)
        {
            var (dx, dy, dz) = (path[i].X - path[i - 1].X, path[i].Y - path[i - 1].Y, path[i].Z - path[i - 1].Z);
            length += Math.Sqrt((dx * dx) + (dy * dy) + (dz * dz));
        }

        return length;
    }
}
