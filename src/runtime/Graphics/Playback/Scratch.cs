namespace Anatomo.Runtime.Graphics.Playback;

/// <summary>A buffer that is used again and again and only ever grows.</summary>
sealed class Scratch<T>
{
    T[] items = [];

    /// <summary>Room for so many items; what an earlier call handed out is overwritten.</summary>
    public Span<T> Take(int count)
    {
        if (items.Length < count)
            items = new T[Math.Max(count, items.Length * 2)];
        return items.AsSpan(0, count);
    }
}
