namespace Anatomo.Input.Layout;

/// <summary>Shows a frame of the world whole, and as large as the room left by the controls allows.</summary>
public sealed class FitCameraToFrame : QVRelativeAbstract
{
    /// <summary>Width and height, in world units.</summary>
    public Vector2 frame = new(12f, 9f);

    /// <summary>The frame's middle in the world.</summary>
    public Vector2 center;

    /// <summary>For a scene laid out differently in a tall window: its frame there, unless zero, and that frame's middle.</summary>
    public Vector2 tallFrame, tallCenter;

    /// <summary>How long the window's shorter side is in the units of the three margins.</summary>
    public float shorterSide = 8f;

    /// <summary>Always kept clear along the bottom.</summary>
    public float bottom;

    /// <summary>The controls in the upper corners stand either beside the frame, in a strip this wide on each side...</summary>
    public float sides;

    /// <summary>...or above it, in a strip this high: whichever leaves the frame larger.</summary>
    public float top;

    /// <summary>A drawer at the left edge: while it is open, the frame keeps clear of it as well as of the controls.</summary>
    public CanvasTraySlideAndToggle? drawer;

    /// <summary>How far open the drawer is taken to be, from 0 to 1; it follows the drawer's moves, not its bumps or drags.</summary>
    float _drawerOpen;

    bool UsesTallFrame => tallFrame != Vector2.Zero && !QVOrientationChangeNotifier.isLandscape();

    Vector2 Size => UsesTallFrame ? tallFrame : frame;

    Vector2 Middle => UsesTallFrame ? tallCenter : center;

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier)
    {
        if (!onCamera.Exists())
            return;

        var window = Screen.Size * shorterSide / MathF.Min(Screen.Width, Screen.Height);
        var left = DrawerWidth() * _drawerOpen;
        var between = ZoomToFit(window - new Vector2(sides + MathF.Max(sides, left), bottom));
        var below = ZoomToFit(window - new Vector2(left, top + bottom));
        var zoom = MathF.Max(between, below);
        var lift = (bottom - (below > between ? top : 0f)) / 2f;
        var shift = (below > between ? left : MathF.Max(sides, left) - sides) / 2f;
        onCamera.OrthographicSize = window.Y / 2f / zoom;
        onCamera.Transform.Position = new(Middle.X - shift / zoom, Middle.Y - lift / zoom, onCamera.Transform.Position.Z);
    }

    protected override void OnEnabled()
    {
        if (drawer.Exists())
        {
            drawer.TrayMoved += DrawerMoved;
            _drawerOpen = drawer.isOpen ? 1f : 0f;
        }

        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        if (drawer.Exists())
            drawer.TrayMoved -= DrawerMoved;
        base.OnDisabled();
    }

    /// <summary>The drawer's width in the units of the margins.</summary>
    float DrawerWidth()
    {
        if (!drawer.Exists() || drawer.positioning.Parent is not { } canvas || canvas.Width <= 0f || canvas.Height <= 0f)
            return 0f;

        return drawer.trayWidth * shorterSide / MathF.Min(canvas.Width, canvas.Height);
    }

    void DrawerMoved(CanvasTraySlideAndToggle moved, bool open, float duration)
    {
        var (from, to) = (_drawerOpen, open ? 1f : 0f);
        Tweens.Kill(this);
        if (duration > 0f && from != to)
            Tweens.Between(from, to, duration, follow, this);
        else
            follow(to);

        void follow(float amount)
        {
            _drawerOpen = amount;
            updateOrientationChangedCalculations(null);
        }
    }

    float ZoomToFit(Vector2 room) => MathF.Min(room.X / Size.X, room.Y / Size.Y);
}
