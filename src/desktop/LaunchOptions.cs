/*
 * Defines the command line and turns it into a LaunchOptions record. Parse calls launch only when
 * the arguments have no errors; otherwise it prints the first one and returns 2. A bad size joins
 * the same errors through ParseSize. Problems found later, during the launch itself, travel as a
 * LaunchException.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Anatomo.Desktop;

/// <summary>Why the app cannot start, in one line for the user.</summary>
sealed class LaunchException(string message) : Exception(message);

enum Drawing
{
    /// <summary>
    /// Comes first and so has the value zero, which is what --drawing gives when it is left out.
    /// </summary>
    Auto,
    Gpu,
    Cpu,
}

/// <summary>What the command line asks for. A folder or size that it does not give is null.</summary>
sealed record LaunchOptions(
    string? DataFolder, string Scene, (int Width, int Height)? Size, bool Fullscreen, Drawing Drawing, string? Content, bool IsHosted)
{
    /// <summary>
    /// Also the least size to which AppWindow lets the window shrink, so --size and dragging share
    /// one lower limit.
    /// </summary>
    public const int SmallestSide = 240;
    const int LargestSide = 16384;

    /// <summary>Launches with valid options; otherwise prints the help or one line about the mistake. Returns the exit code.</summary>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> launch)
    {
        var data = new Option<string>("--data") { HelpName = "DIR", Description = $"Holds the profiles [{UserFiles.DefaultRoot}]." };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Starts in this scene; ./dev scenes lists them." };
        // The type is nullable so that a missing size reads as null, for which AppWindow works out
        // its own, and not as 0 by 0.
        var size = new Option<(int, int)?>("--size") { HelpName = "WxH", Description = "The window's size.", CustomParser = ParseSize };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fills the screen." };
        var drawing = new Option<Drawing>("--drawing") { Description = "What draws; auto takes the GPU if the driver is hardware." };
        var content = new Option<string>("--content") { HelpName = "DIR", Description = "A further folder of scenes, such as tests." };
        var guide = new Option<bool>("--guide") { Description = "For a classroom: makes this machine the guide, or one that follows it." };
        var host = new Option<bool>("--host") { Description = "Waits for a host's messages on standard input, one a line." };
        var command = new Command("play", "Anatomo: the human body, for young children to explore.")
        {
            data, scene, size, fullscreen, guide, host, drawing, content, new System.CommandLine.Help.HelpOption(),
        };
        // A scene named with --scene wins over --guide. With neither, the boot scene is used.
        command.SetAction(given => launch(new LaunchOptions(
            given.GetValue(data), given.GetValue(scene)
                ?? (given.GetValue(guide) ? App.GuideLaunchScene : App.BootScene), given.GetValue(size),
            given.GetValue(fullscreen), given.GetValue(drawing), given.GetValue(content), given.GetValue(host))));

        var parsed = command.Parse(arguments);
        // A null timeout switches off the library's own handling of SIGINT and SIGTERM, which
        // DesktopHost takes care of.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

        // Cuts off the parser's suggestions, which would otherwise spread the message over further
        // lines.
        Console.Error.WriteLine($"{parsed.Errors[0].Message.Split(" Did you mean")[0]} See ./play --help.");
        return 2;
    }

    static (int, int)? ParseSize(ArgumentResult given)
    {
        // "1280x800" passes. "1280" has one part, "1280x" has an empty second side and "1x2x3" has
        // three parts, so they fail, as does "100x800", whose width is below the limit.
        if (given.Tokens[0].Value.Split('x') is [var width, var height] && IsSide(width, out var w) && IsSide(height, out var h))
            return (w, h);

        // The error keeps launch from being called, so the null below is not mistaken for a size
        // that was left out.
        given.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x800.");
        return null;
    }

    static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
}
