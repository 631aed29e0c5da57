using System.Reflection;

namespace Anatomo.Runtime.Hosting;

/// <summary>Runs games without a window: a fixed clock, a seeded random source, a temporary data folder and fake devices.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly Assembly[] components;
    readonly int seed;
    readonly bool isFolderTemporary;

    public HeadlessHost(int seed, params Assembly[] components) : this(seed, dataFolder: null, components)
    {
    }

    /// <param name="dataFolder">A folder to use and to leave behind, instead of a temporary one.</param>
    public HeadlessHost(int seed, string? dataFolder, params Assembly[] components)
    {
        isFolderTemporary = dataFolder is null;
        DataFolder = (dataFolder is null ? Directory.CreateTempSubdirectory("anatomo-") : Directory.CreateDirectory(dataFolder)).FullName;
        this.seed = seed;
        this.components = components;
        Content.Mount(Path.GetFullPath(Path.Combine(Content.Folder, "..", "tests")));
        Game = Launch(Platform.Desktop);
    }

    public event Action? FrameStarting;
    public event Action? FrameEnded;

    /// <summary>The system's locale at the next launch.</summary>
    public string Locale { get; set; } = "en_US";

    public Game Game { get; private set; }
    public Hand Hand => field ??= new(() => Step());
    public string DataFolder { get; }
    public List<LogLine> LogLines { get; } = [];
    public FakeMicrophone Microphone { get; } = new();
    public FakeCameras Cameras { get; } = new();
    public FakePermissions Permissions { get; } = new();
    public FakeDialogs Dialogs { get; private set; } = null!;
    public FakeSpeech Speech { get; private set; } = null!;
    public FakeBrowser Browser { get; private set; } = null!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameStarting?.Invoke();
            Game.Step();
            FrameEnded?.Invoke();
        }
    }

    public void Run(float seconds) => Step(Scalar.CeilToInt(seconds / Clock.FrameLength - 1e-3f));

    /// <summary>Quits and launches again on the same data folder.</summary>
    public void Restart(Platform platform = Platform.Desktop)
    {
        Game.Dispose();
        Game = Launch(platform);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (isFolderTemporary)
            Directory.Delete(DataFolder, recursive: true);
    }

    // A line that held on to its object would keep that object's whole scene in memory.
    void Keep(LogLine line) => LogLines.Add(line with { Context = line.Context?.ToString() });

    Game Launch(Platform platform)
    {
        StaticState.Reset([typeof(Game).Assembly, .. components]);
        Rng.Seed(seed);
        Log.Written += Keep;
        var devices = new DeviceSet
        {
            Platform = platform,
            DataFolder = DataFolder,
            Microphone = Microphone,
            Cameras = Cameras,
            Permissions = Permissions,
            Locale = Locale,
            Dialogs = Dialogs = new FakeDialogs(),
            Speech = Speech = new FakeSpeech(),
            Browser = Browser = new FakeBrowser(),
        };
        return new Game(devices, components);
    }
}
