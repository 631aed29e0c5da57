namespace Anatomo.Runtime.Input;

static class StableOrder
{
    /// <summary>Sorts a short list by rising key, keeping equal items in their order and allocating nothing.</summary>
    public static void Sort<T>(List<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            for (var j = i; j > 0 && key(items[j]) < key(items[j - 1]); j--)
                (items[j], items[j - 1]) = (items[j - 1], items[j]);
        }
    }
}
