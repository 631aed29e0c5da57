namespace Anatomo.Runtime.Input;

public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, Backquote,
    Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>Either a key that went down or repeated, or text that was typed.</summary>
public readonly record struct Keystroke(Key Key, string Text);

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> Held = [];
    static readonly HashSet<Key> Fresh = [];
    static readonly List<Keystroke> StrokeList = [];

    /// <summary>This frame's keys and text in the order in which they came, for text fields.</summary>
    public static IReadOnlyList<Keystroke> Strokes => StrokeList;

    /// <summary>The field that has the focus sets itself here, and clears it when it loses the focus.</summary>
    public static Component? TextReceiver { get; set; }

    /// <summary>Tells the host to start text entry, with an on-screen keyboard where there is one.</summary>
    public static bool WantsText => TextReceiver is { IsRunning: true };

    /// <summary>True in the one frame in which the key was pressed, and not for its repeats.</summary>
    public static bool WentDown(Key key) => Fresh.Contains(key);

    internal static void BeginFrame()
    {
        Fresh.Clear();
        StrokeList.Clear();
    }

    internal static void NoteDown(Key key)
    {
        if (Held.Add(key))
            Fresh.Add(key);
        StrokeList.Add(new(key, ""));
    }

    internal static void NoteUp(Key key) => Held.Remove(key);

    internal static void NoteText(string text) => StrokeList.Add(new(Key.None, text));
}
