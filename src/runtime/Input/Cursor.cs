namespace Anatomo.Runtime.Input;

/// <param name="HotSpot">The pixel that points, counted from the picture's upper left.</param>
public sealed record CursorPicture(Texture Texture, Vector2 HotSpot);

/// <summary>Whether a cursor picture may be left to the system to draw. The window always leaves it so.</summary>
public enum CursorMode
{
    Auto,
    Software,
}

/// <summary>The look of the mouse's cursor. The host shows whatever is set here.</summary>
public static class Cursor
{
    /// <summary>Null for the system's arrow.</summary>
    public static CursorPicture? Current { get; set; }
}
