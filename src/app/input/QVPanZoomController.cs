namespace Anatomo.Input;

/// <summary>
/// Pans a camera with one finger and zooms it with two or with the wheel. The view coasts, gives way at its bounds and its size limits,
/// and springs back. This file holds the settings and the limits; the motion and the touches have files of their own.
/// </summary>
public partial class QVPanZoomController : Component
{
    /// <summary>The camera that is moved; the main camera if empty.</summary>
    public Camera panZoomCamera = null!;

    /// <summary>The region that the view must stay inside.</summary>
    public Bounds bounds;

    /// <summary>World units by which the view can be pushed past the bounds.</summary>
    public Vector2 boundsBounceBy;

    /// <summary>Without this the bounds only decide the largest size.</summary>
    public bool respectBounds;

    /// <summary>Recomputes the width or the height of the bounds from the screen's shape.</summary>
    public bool adjustBoundsToFitAspectRatio;

    /// <summary>Whether that is the width.</summary>
    public bool fittedToMatchVertical = true;

    /// <summary>The axes along which the camera may pan.</summary>
    public bool allowHorizontalPan = true, allowVerticalPan = true;

    /// <summary>Whether a finger pans.</summary>
    public bool controlPanning = true;

    /// <summary>Whether a pinch or the wheel zooms.</summary>
    public bool controlZooming = true;

    /// <summary>Switches pan gestures off while two fingers are down.</summary>
    public bool disablePanningOnZoom = true;

    /// <summary>Where those gestures are looked for; everywhere if empty.</summary>
    public Transform? disablePansRoot;

    /// <summary>Pans on this object's pan messages. If off, on any single pointer's movement.</summary>
    public bool useGestureForPanning = true;

    /// <summary>How much the fingers' distance must change before a pinch zooms.</summary>
    public float startZoomThresholdCentimeters = 0.1f;

    /// <summary>The share of the pinch that is applied.</summary>
    public float zoomSpeed = 1f;

    /// <summary>How far the size can be pushed below its minimum and above its maximum.</summary>
    public float orthoBounceMinBy, orthoBounceMaxBy;

    /// <summary>The rate at which the size returns to its limits.</summary>
    public float zoomBounce = 8f;

    /// <summary>Keeps the point under the fingers or the cursor in place while zooming.</summary>
    public bool centerOnTouch = true;

    /// <summary>The change of size for one notch of the wheel.</summary>
    public float wheelUnits = 0.75f;

    /// <summary>Turns the finger's movement into speed. The view keeps pace with the finger at about stoppingSpeed + 8.</summary>
    public float accelerateFactor = 4f;

    /// <summary>The rate at which coasting dies down.</summary>
    public float stoppingSpeed = 4f;

    /// <summary>How hard the bounds push back.</summary>
    public float elasticityStiffness = 0.85f;

    /// <summary>The share of that push that becomes speed.</summary>
    public float bounciness = 0.9f;

    /// <summary>The speed lost per second outside the bounds.</summary>
    public float dampenVelocityOnBounce = 0.95f;

    /// <summary>The limits of the camera's size, unless they are calculated.</summary>
    public float minimumOrthoSize, maximumOrthoSize;

    /// <summary>Stops zooming in where a pixel of art covers a pixel of the screen.</summary>
    public bool calculateMinimumOrthoSize = true;

    /// <summary>Stops zooming out where the bounds fill the view.</summary>
    public bool calculateMaximumOrthoSize = true;

    /// <summary>
    /// When above zero, the least that the view's shorter side shows, in world units: the minimum size then follows the window's shape,
    /// so that a tall window, whose short side is its width, stops zooming in where a wide one does, and not with the view a sliver
    /// across. It overrides the other minimum, and is fitted again whenever the window changes shape.
    /// </summary>
    public float minimumShorterSide;

    /// <summary>Which side of the bounds has to fill the view for that.</summary>
    public OrthoCalculation calculateMaximumOrthoSizeBasedOn = OrthoCalculation.ChooseLarger;

    /// <summary>Pixels of art in a world unit.</summary>
    public int pixelsPerUnit = 100;

    /// <summary>Freezes coasting and bouncing.</summary>
    public bool muteTouches;

    Bounds _cameraBounds;

    public delegate void PanZoomControllerEvent(QVPanZoomController controller);

    public static event PanZoomControllerEvent? ControllerInitialized;
    public static event PanZoomControllerEvent? ControllerPressed;
    public static event PanZoomControllerEvent? ControllerReleased;
    public static event PanZoomControllerEvent? ControllerPannedStart;
    public static event PanZoomControllerEvent? ControllerPanned;
    public static event PanZoomControllerEvent? ControllerPannedComplete;

    /// <summary>For a pinch, not for the wheel.</summary>
    public static event PanZoomControllerEvent? ControllerZoomed;

    public enum OrthoCalculation
    {
        Width,
        Height,
        ChooseLarger,
        ChooseLesser,
    }

    /// <summary>The camera's view when it was last moved.</summary>
    public Bounds cameraBounds => _cameraBounds;

    Vector2 halfView => panZoomCamera.ViewSize / 2f;

    public void calculateCameraBounds() => _cameraBounds = new(panZoomCamera.Transform.Position, panZoomCamera.ViewSize.WithZ());

    public Vector3 worldPositionFromScreenPoint(Vector3 p) => panZoomCamera.ScreenToWorld(p);

    /// <summary>The controller that moves this camera, if one does.</summary>
    public static QVPanZoomController? drivingCamera(Camera camera) =>
        Stage.FindAll<QVPanZoomController>(includeInactive: true).Find(controller => (controller.panZoomCamera ?? Camera.Main) == camera);

    /// <summary>The nearest size that a pinch or the wheel can give the camera. Limits not yet calculated are calculated first.</summary>
    public float allowedSize(float size)
    {
        panZoomCamera ??= Camera.Main!;
        calculateMinimum();
        recalculateMaximumOrthoSize();
        return limitSize(size);
    }

    /// <summary>
    /// The nearest place in the world that panning can take the camera to. Panning never changes its depth; the bounds are kept
    /// in every frame, for the size that the camera has by then.
    /// </summary>
    public Vector3 allowedPosition(Vector3 position)
    {
        panZoomCamera ??= Camera.Main!;
        return position with { Z = panZoomCamera.Transform.Position.Z };
    }

    public void recalculateMaximumOrthoSize()
    {
        if (!calculateMaximumOrthoSize)
            return;

        var (byWidth, byHeight) = (bounds.Extents.X / panZoomCamera.Aspect, bounds.Extents.Y);
        maximumOrthoSize = calculateMaximumOrthoSizeBasedOn switch
        {
            OrthoCalculation.Width => byWidth,
            OrthoCalculation.Height => byHeight,
            OrthoCalculation.ChooseLarger => MathF.Max(byWidth, byHeight),
            _ => MathF.Min(byWidth, byHeight),
        };
    }

    public void readjustBoundsToFitAspectRatio()
    {
        if (!adjustBoundsToFitAspectRatio)
            return;

        bounds.Size = fittedToMatchVertical
            ? new(2f * maximumOrthoSize * panZoomCamera.Aspect, bounds.Size.Y, 0f)
            : new(bounds.Size.X, 2f * maximumOrthoSize / panZoomCamera.Aspect, 0f);
    }

    protected override void OnEnabled()
    {
        QVOrientationChangeNotifier.OrientationChanged += refitLimits;
        Pointers.Pressed += pointersPressed;
        Pointers.Moved += pointersMoved;
        Pointers.Released += pointersLifted;
        Pointers.Cancelled += pointersLifted;
    }

    protected override void OnStarted()
    {
        panZoomCamera ??= Camera.Main!;
        calculateMinimum();
        refitLimits(null);
        ControllerInitialized?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        QVOrientationChangeNotifier.OrientationChanged -= refitLimits;
        Pointers.Pressed -= pointersPressed;
        Pointers.Moved -= pointersMoved;
        Pointers.Released -= pointersLifted;
        Pointers.Cancelled -= pointersLifted;
        if (_touches.Count > 0)
            forgetTouches();
    }

    void calculateMinimum()
    {
        pixelsPerUnit = Math.Max(pixelsPerUnit, 1);
        if (calculateMinimumOrthoSize)
            minimumOrthoSize = Screen.Height / (pixelsPerUnit * 2f);
        fitMinimumToShape();
    }

    void fitMinimumToShape()
    {
        if (minimumShorterSide > 0f)
            minimumOrthoSize = minimumShorterSide / 2f / MathF.Min(panZoomCamera.Aspect, 1f);
    }

    void refitLimits(QVOrientationChangeNotifier? notifier)
    {
        if (panZoomCamera is null)
            return;

        fitMinimumToShape();
        recalculateMaximumOrthoSize();
        readjustBoundsToFitAspectRatio();
    }
}
