/*
 * Sets up the desktop devices and the game from the launch options, then drives the frame loop
 * until the game asks to quit. Run builds everything in order of need and hands over to Loop,
 * which waits for the pacer, drains SDL's events, steps the game and shows the recorded picture.
 * Focus and minimising are mirrored in two fields, so that the game hears of them only when they
 * change. While the window is minimised nothing is drawn, and the loop sleeps between events.
 */
using System.Runtime.InteropServices;

namespace Anatomo.Desktop;

/// <summary>Runs the game in a window, with the machine's own devices plugged in.</summary>
sealed class DesktopHost(Game game, AppWindow window, SoundCard? soundCard, SdlMicrophone microphone)
{
    /// <summary>
    /// The longest sleep while minimised. A change that brings no event is still noticed about a
    /// tenth of a second later.
    /// </summary>
    const int IdleMilliseconds = 100;

    readonly InputTranslator input = new(window);
    readonly FramePacer pacer = new();
    readonly DisplayList picture = new();
    bool isMinimised;
    bool isFocused = true;

    public static void Run(LaunchOptions options)
    {
        // Mounted before the scene is looked up, so that --scene can name one from this folder.
        if (options.Content is not null)
            Content.Mount(Path.GetFullPath(options.Content));
        if (!SceneLoader.Exists(options.Scene))
            throw new LaunchException($"Unknown scene \"{options.Scene}\". ./dev scenes lists them.");

        var dataFolder = options.DataFolder ?? UserFiles.DefaultRoot;
        // Held until Run returns. It is taken before Tidy, so a second copy throws here and does
        // not tidy a folder that the first is using.
        using var folderLock = DataFolderLock.Take(dataFolder);
        UserFiles.Tidy(dataFolder);
        Log.Written += line => (line.IsFailure ? Console.Error : Console.Out).WriteLine(line);

        // These locals are disposed in reverse: the game goes before the devices, the sound stream
        // before the window, whose Dispose shuts SDL down, and the folder lock last.
        using var speech = new EspeakSpeech();
        using var window = AppWindow.Open(options);
        using var soundCard = SoundCard.TryOpen();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        var microphone = new SdlMicrophone();
        // PhotoFolder is null when the command line names a data folder, and also when the system
        // names no pictures folder.
        var devices = new DeviceSet
        {
            DataFolder = Path.GetFullPath(dataFolder),
            PhotoFolder = options.DataFolder is null ? PicturesFolder() : null,
            DeviceName = Environment.MachineName,
            HasSoundCard = soundCard is not null,
            HasLocalNetwork = true,
            Microphone = microphone,
            Cameras = new SdlCameras(),
            Permissions = new DialogPermissions(),
            Locale = SystemLocale.Read(),
            Dialogs = new WindowDialogs(window),
            Speech = speech,
            Browser = new SystemBrowser(),
            Settings = new AppSettings(Environment.GetEnvironmentVariable),
        };

        using var game = new Game(devices, App.Components);
        if (options.IsHosted)
            HostLines.Listen(Console.In);
        if (!App.Start(options.Scene))
            throw new LaunchException($"The scene \"{options.Scene}\" could not be loaded.");
        Prefetch.Start(App.BodyScene);
        new DesktopHost(game, window, soundCard, microphone).Loop();
    }

    static string? PicturesFolder()
    {
        // DoNotVerify gives the path even if the folder does not exist yet. An empty string means
        // that the system names none.
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        return pictures.Length > 0 ? Path.Combine(pictures, "Anatomo") : null;
    }

    // Ending by signal saves as much as closing the window does.
    static void QuitInstead(PosixSignalContext signal)
    {
        // Keeps the runtime from ending the process, so that the loop can finish and the locals in
        // Run are disposed.
        signal.Cancel = true;
        AppWindow.AskToClose();
    }

    void Loop()
    {
        while (!game.IsQuitRequested)
        {
            if (isMinimised)
            {
                SleepUntilEvent();
                continue;
            }

            var seconds = pacer.WaitForFrame();
            HandleEvents();
            window.Measure();
            window.BeginFrame();
            game.Step(seconds);
            input.FollowGame();
            // HandleEvents may have found the window minimised during this turn. The game has had
            // its step, but there is nothing to draw for.
            if (isMinimised)
                continue;

            Rendering.Record(picture);
            window.Show(picture);
        }
    }

    unsafe void SleepUntilEvent()
    {
        // With null for the event SDL leaves it in the queue, where HandleEvents then finds it.
        SDL_WaitEventTimeout(null, IdleMilliseconds);
        HandleEvents();
        // Without this the pacer would count the sleep as missed frames: after five seconds the
        // game would get a step of about 300 frames.
        pacer.Restart();
    }

    unsafe void HandleEvents()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            if (happening.Type == SDL_EventType.SDL_EVENT_QUIT)
                game.RequestQuit();
            else
                input.Translate(happening);
        }

        // Read from the window, because a dialog may have taken the events that announced a change.
        SetFocused(window.HasFocus);
        SetMinimised(window.IsMinimised);
    }

    void SetFocused(bool focused)
    {
        if (focused != isFocused)
            game.SetFocused(isFocused = focused);
    }

    void SetMinimised(bool minimised)
    {
        if (minimised == isMinimised)
            return;

        // From here on it runs for minimising and restoring alike. Pointers are cancelled because
        // a press may otherwise wait for a release that went elsewhere.
        isMinimised = minimised;
        InputQueue.CancelPointers();
        soundCard?.SetPaused(minimised);
        microphone.SetPaused(minimised);
        game.SetPaused(minimised);
    }
}
