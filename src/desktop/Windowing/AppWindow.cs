/*
 * Opens the SDL window, chooses the presenter that draws into it, and keeps Screen in step with
 * the window's size and scale. Open starts SDL's video, tries the GPU or the CPU as the options
 * ask, and shows the window once it is set up. The object owns both the presenter and the native
 * window. Its Dispose also shuts SDL down, so other users of SDL have to be finished first. In a
 * frame, Measure comes before BeginFrame, and Show comes last.
 */
namespace Anatomo.Desktop.Windowing;

/// <summary>The native window and the way pictures get into it.</summary>
sealed unsafe class AppWindow : IDisposable
{
    /// <summary>
    /// The window starts hidden, so that a GPU attempt that fails leaves no window flashing up
    /// before the CPU one.
    /// </summary>
    const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    const float BaseDpi = 96f;
    const string Icon = "dashboard/app-icon.svg";

    readonly IPresenter presenter;

    AppWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        this.presenter = presenter;
    }

    public SDL_Window* Handle { get; }

    public bool HasFocus => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>
    /// A hidden window counts too, since drawing into it would be as useless.
    /// </summary>
    public bool IsMinimised =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public static AppWindow Open(LaunchOptions options)
    {
        StartVideo();
        var size = options.Size ?? DefaultSize();
        // Asking for the GPU accepts an emulated one and fails if there is none. Auto refuses
        // emulation and falls back to the CPU.
        var window = options.Drawing switch
        {
            Drawing.Cpu => OpenOnCpu(size),
            Drawing.Gpu => TryOpenOnGpu(size, evenEmulated: true) ?? throw new LaunchException("There is no OpenGL; try --drawing cpu."),
            _ => TryOpenOnGpu(size, evenEmulated: false) ?? OpenOnCpu(size),
        };

        SDL_SetWindowMinimumSize(window.Handle, LaunchOptions.SmallestSide, LaunchOptions.SmallestSide);
        SdlSurfaces.Lend(Texture.Load(Icon), surface => SDL_SetWindowIcon(window.Handle, (SDL_Surface*)surface) == true);
        SDL_SetWindowFullscreen(window.Handle, options.Fullscreen);
        SDL_ShowWindow(window.Handle);
        // Some systems carry out window changes later. Waiting for them lets Measure read the size
        // that fullscreen has given.
        SDL_SyncWindow(window.Handle);
        window.Measure();
        return window;
    }

    /// <summary>Does what the close button does. Safe on any thread.</summary>
    public static void AskToClose()
    {
        // HandleEvents in DesktopHost picks this up and asks the game to quit, so the loop ends
        // after its current turn.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Brings <see cref="Screen"/> up to date.</summary>
    public void Measure()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height))
            Screen.Resize(width, height);
        // SDL answers 0 on failure, which keeps the last value. A scale of 1.5 gives 144 dpi.
        if (SDL_GetWindowDisplayScale(Handle) is > 0f and var scale)
            Screen.Dpi = BaseDpi * scale;
    }

    /// <summary>The screen pixel under a point of the window, whose y counts downward in the system's own units.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        // Screen's y counts upward from the bottom. With a density of 2 and a height of 1600
        // pixels, a y of 100 becomes 1600 - 200 = 1400.
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    public void BeginFrame() => presenter.BeginFrame();

    public void Show(DisplayList picture) => presenter.Present(picture);

    public void Dispose()
    {
        // The presenter draws into the window, so it goes before the window does.
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata("Anatomo", typeof(App).Assembly.GetName().Version?.ToString(3), "anatomo");
        // Hints are set before SDL_Init, which would otherwise install SDL's own handlers for
        // SIGINT and SIGTERM beside those of DesktopHost.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Touches arrive as finger events already. SDL's imitation mouse events would report them
        // a second time.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // Lets the click that brings the window to the front also count as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on. Start Anatomo from a graphical desktop.");
    }

    static (int Width, int Height) DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        // Scales 1280 by 800 up with the display, then down to fit 92% of the free area. With 1366
        // by 768 free at scale 1, the tighter ratio is 768 / 800 = 0.96, the factor 0.8832 and the
        // window 1130 by 706.
        var size = new Vector2(1280, 800) * MathF.Max(1f, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= MathF.Min(1f, 0.92f * MathF.Min(room.w / size.X, room.h / size.Y));
        return ((int)size.X, (int)size.Y);
    }

    static AppWindow? TryOpenOnGpu((int Width, int Height) size, bool evenEmulated)
    {
        // SDL reads the OpenGL framebuffer settings when it creates the window, so they have to be
        // chosen before.
        GpuPresenter.ChooseFramebuffer();
        var handle = SDL_CreateWindow("Anatomo", size.Width, size.Height, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null)
            return null;
        if (GpuPresenter.TryCreate(handle, evenEmulated) is { } presenter)
            return new AppWindow(handle, presenter);

        // This window was made for OpenGL. OpenOnCpu creates its own without that flag.
        SDL_DestroyWindow(handle);
        return null;
    }

    static AppWindow OpenOnCpu((int Width, int Height) size)
    {
        // These two take pixels directly, which is far quicker than passing them through an emulated GPU.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var handle = SDL_CreateWindow("Anatomo", size.Width, size.Height, CommonFlags);
        return handle is null
            ? throw new LaunchException($"Cannot open a window: {SDL_GetError()}")
            : new AppWindow(handle, new CpuPresenter(handle));
    }
}
