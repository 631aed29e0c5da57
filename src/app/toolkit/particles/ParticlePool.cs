namespace Anatomo.Toolkit.Particles;

/// <summary>The resting and the live particles of a system, each oldest first. Nodes are reused, so cycling allocates nothing.</summary>
sealed class ParticlePool<T> where T : class
{
    public LinkedList<T> Resting { get; } = new();
    public LinkedList<T> Live { get; } = new();
    public int Count => Resting.Count + Live.Count;

    /// <summary>Makes the longest-resting particle the newest live one; null when none rests.</summary>
    public T? Take() => Resting.First is { } node ? MakeLive(node) : null;

    public T MakeLive(LinkedListNode<T> node) => node.List == Live ? node.Value : Move(node, Live);

    public T Return(LinkedListNode<T> node) => Move(node, Resting);

    /// <summary>Drops the newest resting particles, then the newest live ones.</summary>
    public void ShrinkTo(int count, Action<T> destroy)
    {
        while (Count > Math.Max(count, 0))
        {
            var list = Resting.Count > 0 ? Resting : Live;
            destroy(list.Last!.Value);
            list.RemoveLast();
        }
    }

    /// <summary>The live nodes as they are now, for a walk during which any of them may leave.</summary>
    public PooledList<LinkedListNode<T>> SnapshotLive()
    {
        var nodes = PooledList<LinkedListNode<T>>.Rent();
        for (var node = Live.First; node is not null; node = node.Next)
            nodes.Items.Add(node);
        return nodes;
    }

    static T Move(LinkedListNode<T> node, LinkedList<T> to)
    {
        node.List?.Remove(node);
        to.AddLast(node);
        return node.Value;
    }
}
