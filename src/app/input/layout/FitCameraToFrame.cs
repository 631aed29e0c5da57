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

    bool UsesTallFrame => tallFrame != Vector2.Zero && !QVOrientationChangeNotifier.isLandscape();

    Vector2 Size => UsesTallFrame ? tallFrame : frame;

    Vector2 Middle => UsesTallFrame ? tallCenter : center;

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier)
    {
        if (!onCamera.Exists())
            return;

        var window = Screen.Size * shorterSide / MathF.Min(Screen.Width, Screen.Height);
        var between = ZoomToFit(window - new Vector2(2f * sides, bottom));
        var below = ZoomToFit(window - new Vector2(0f, top + bottom));
        var zoom = MathF.Max(between, below);
        var lift = (bottom - (below > between ? top : 0f)) / 2f;
        onCamera.OrthographicSize = window.Y / 2f / zoom;
        onCamera.Transform.Position = new(Middle.X, Middle.Y - lift / zoom, onCamera.Transform.Position.Z);
    }

    float ZoomToFit(Vector2 room) => MathF.Min(room.X / Size.X, room.Y / Size.Y);
}
