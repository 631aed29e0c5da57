using System.Globalization;

namespace Anatomo.Dev.Playing;

/// <summary>A step of a play-through or of the fuzzer that did not go as it should.</summary>
sealed class PlayFailure(string message) : Exception(message);

/// <summary>A headless run of the app in which any error line is a failure.</summary>
sealed class Run : IDisposable
{
    int linesRead;

    public Run(int seed, string? dataFolder = null)
    {
        Host = new HeadlessHost(seed, dataFolder, App.Components);
        Host.FrameEnded += FailOnErrors;
    }

    public HeadlessHost Host { get; }
    public Hand Hand => Host.Hand;

    /// <summary>Error lines that contain one of these are expected.</summary>
    public List<string> Forgiven { get; } = [];

    public static void Resize(string size)
    {
        if (size.Split('x') is not [var width, var height] || !int.TryParse(width, out var w) || !int.TryParse(height, out var h))
            throw new PlayFailure($"\"{size}\" is not a size such as 1280x800.");
        Screen.Resize(w, h);
    }

    public static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw new PlayFailure($"\"{text}\" is not a number.");

    public static void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Rendering.CaptureScreen().EncodePng());
    }

    /// <summary>Lets each frame take its real time, for playing beside other processes.</summary>
    public void KeepRealTime() => Host.FrameEnded += () => Thread.Sleep(TimeSpan.FromSeconds(Clock.FrameLength));

    public void Open(string scene)
    {
        App.Start(scene);
        FailOnErrors();
        Host.Step(2);
    }

    /// <summary>Quits and launches again with the same window and data folder.</summary>
    public void Restart()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        Host.Restart();
        Screen.Resize(width, height);
    }

    /// <summary>Launches again as on a machine that is set to a language.</summary>
    public void UseLanguage(string code)
    {
        Host.Locale = code;
        Preferences.SetString("languagesSetByUser", code);
        Restart();
    }

    public void Quit()
    {
        Host.Game.Dispose();
        FailOnErrors();
    }

    public void Dispose() => Host.Dispose();

    void FailOnErrors()
    {
        while (linesRead < Host.LogLines.Count)
        {
            if (Host.LogLines[linesRead++] is { IsFailure: true } line && !Forgiven.Exists(line.Text.Contains))
                throw new PlayFailure(line.ToString());
        }
    }
}
