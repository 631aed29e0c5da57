namespace Anatomo.Foundation;

// Lists as sets, stacks (at the end) and queues (at the front). An empty list answers with the default value.
public static partial class QVBasicExtensions
{
    static System.Random? randomStatic;

    public static void AddUnique<T>(this IList<T> list, T element)
    {
        if (!list.Contains(element))
            list.Add(element);
    }

    public static void RemoveUnique<T>(this IList<T> list, T element) => list.Remove(element);

    /// <summary>Appends an element that is neither null nor in the list already.</summary>
    public static bool TryAdd<T>(this IList<T> self, T? add)
    {
        if (add is null || self.Contains(add))
            return false;
        self.Add(add);
        return true;
    }

    public static void Push<T>(this IList<T> stack, T obj) => stack.Add(obj);

    public static void PushFront<T>(this IList<T> stack, T obj) => stack.Insert(0, obj);

    public static T? Pop<T>(this IList<T> stack) => TakeAt(stack, stack.Count - 1);

    public static T? Peek<T>(this IList<T> stack) => stack.Count > 0 ? stack[^1] : default;

    public static T? PopFront<T>(this IList<T> queue) => TakeAt(queue, 0);

    public static T? PeekFront<T>(this IList<T> queue) => queue.Count > 0 ? queue[0] : default;

    public static List<T> Clone<T>(this IList<T> listToClone) where T : ICloneable => [.. listToClone.Select(item => (T)item.Clone())];

    public static bool ContainsItems<T>(this IList<T> list) => list.Count > 0;

    public static bool ContainsType<T>(this IEnumerable<T> elements) => elements.Any(element => element is not null);

    /// <summary>Every element followed by the delimiter, the last one too.</summary>
    public static string ContentToString<T>(this IEnumerable<T> elements, string delimiter) =>
        string.Concat(elements.Select(element => FormattableString.Invariant($"{element}{delimiter}")));

    /// <summary>Not an extension, because LINQ's method of this name would make every call ambiguous.</summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) => source.DistinctBy(keySelector);

    public static T? FirstOrDefault<T>(this List<T> list) => list.PeekFront();

    public static T? FirstOrDefault<T>(this List<T> list, Func<T, bool> predicate) => Enumerable.FirstOrDefault(list, predicate);

    public static T? RandomlySelectValue<T>(this IReadOnlyList<T>? collection) =>
        collection is { Count: > 0 } ? collection[Rng.Range(0, collection.Count)] : default;

    /// <summary>Shuffles in place, unlike LINQ's method of this name.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.ShuffleList(randomStatic ??= NewGenerator());

    public static void ShuffleList<T>(this IList<T> list) => list.ShuffleList(NewGenerator());

    public static void ShuffleList<T>(this IList<T> list, int seed) => list.ShuffleList(new System.Random(seed));

    public static void ShuffleList<T>(this IList<T> list, System.Random random)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = random.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    // Seeded from the shared source, so that a seeded run repeats its shuffles.
    static System.Random NewGenerator() => new(Rng.Range(0, int.MaxValue));

    static T? TakeAt<T>(IList<T> list, int index)
    {
        if (list.Count == 0)
            return default;
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
