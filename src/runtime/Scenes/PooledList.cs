namespace Anatomo.Runtime.Scenes;

/// <summary>A scratch list for the game's thread that is safe to use in code which may re-enter itself.</summary>
public readonly struct PooledList<T> : IDisposable
{
    static readonly Stack<List<T>> Free = new();

    PooledList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static PooledList<T> Rent() => new(Free.TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Free.Push(Items);
    }
}
