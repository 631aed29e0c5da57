/*
 * Turns messages and caught exceptions into log lines and hands them to listeners. A line written
 * on the game's thread reaches them inside the call; one from another thread waits in a queue
 * until Flush drains it, so it can arrive after lines that the game's thread wrote later.
 */
using System.Collections.Concurrent;

namespace Anatomo.Runtime.Diagnostics;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

public sealed record LogLine(LogKind Kind, string Text, string StackTrace, object? Context)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;

    /// <summary>
    /// The stack trace is printed for exceptions alone, although errors carry one too: an error
    /// "Lost" with the context "Door" reads "Error: Lost [Door]".
    /// </summary>
    public override string ToString() =>
        $"{Kind}: {Text}{(Context is null ? "" : $" [{Context}]")}{(Kind == LogKind.Exception ? "\n" + StackTrace : "")}";
}

/// <summary>Any thread may write; listeners always hear a line on the game's thread.</summary>
public static class Log
{
    static readonly ConcurrentQueue<LogLine> FromOtherThreads = new();

    public static event Action<LogLine>? Written;

    public static void Info(string text, object? context = null) => Write(new(LogKind.Info, text, "", context));

    public static void Error(string text, object? context = null) => Write(new(LogKind.Error, text, Environment.StackTrace, context));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", context));

    /// <summary>Runs an action; an exception is logged and the frame goes on.</summary>
    public static void Guard(Action action, object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    public static void Write(LogLine line)
    {
        if (Game.IsOtherThread)
            FromOtherThreads.Enqueue(line);
        else
            Written?.Invoke(line);
    }

    /// <summary>
    /// Must run on the game's thread, since it calls the listeners directly. Lines taken while
    /// nobody listens are dropped.
    /// </summary>
    internal static void Flush()
    {
        while (FromOtherThreads.TryDequeue(out var line))
            Written?.Invoke(line);
    }
}
