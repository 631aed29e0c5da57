/*
 * Writes log messages wrapped in a color tag. The channel methods go through Write, which compares
 * their Person with the shared static filter and looks up a color name; Log skips that step and
 * brings its own color. Both routes end in WriteColored, which writes at info level.
 */
namespace Anatomo.Foundation;

/// <summary>A coloured log channel for each developer.</summary>
public static class QVLog
{
    /// <summary>Anyone but <see cref="Person.None"/> silences the channels of the others.</summary>
    public static Person filter;

    /// <summary>
    /// None has to stay the zero value: it is what filter holds until someone sets it, and it lets
    /// the channels through.
    /// </summary>
    public enum Person
    {
        None,
        Dalmet,
        Tavo,
        Ferrow,
        Qel,
        Pastin,
    }

    public static void Dalmet(object? message, Entity? context = null) => Write(Person.Dalmet, message, context);

    public static void Tavo(object? message, Entity? context = null) => Write(Person.Tavo, message, context);

    public static void Qel(object? message, Entity? context = null) => Write(Person.Qel, message, context);

    public static void Ferrow(object? message, Entity? context = null) => Write(Person.Ferrow, message, context);

    /// <summary>Writes as <see cref="Person.Pastin"/>.</summary>
    public static void Holm(object? message, Entity? context = null) => Write(Person.Pastin, message, context);

    /// <summary>Writes in any colour, whatever the filter.</summary>
    public static void Log(object? objectToLog, Color color, Entity? context = null)
    {
        // The alpha goes last as two hex digits, so 255 ends the code in FF and 10 in 0A.
        Color32 bytes = color;
        WriteColored($"#{bytes.ToHex()}{bytes.A:X2}", objectToLog, context);
    }

    public static string GetColorForName(Person person) => person switch
    {
        Person.Dalmet => "green",
        Person.Tavo => "yellow",
        Person.Ferrow => "blue",
        Person.Qel => "purple",
        Person.Pastin => "white",
        _ => "black",
    };

    static void Write(Person person, object? message, Entity? context)
    {
        // With a filter set, a message from another channel is dropped without a trace.
        if (filter == Person.None || filter == person)
            WriteColored(GetColorForName(person), message, context);
    }

    static void WriteColored(string color, object? message, Entity? context) =>
        Runtime.Diagnostics.Log.Info($"<color={color}> {message}</color>", context);
}
