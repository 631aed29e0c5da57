namespace Anatomo.Input.Layout;

/// <summary>Fits a nine-slice frame of walls around a view, so that things that bounce stay in it.</summary>
public abstract class MatchWallBounds : Component
{
    /// <summary>The frame.</summary>
    public Slice9? walls;

    /// <summary>World units by which the left, bottom, right and top walls move in.</summary>
    public Vector4 inset;

    public abstract void match();

    public Bounds wallBounds() => walls.OrNull()?.bounds() ?? default;

    protected void fitWalls(Bounds view, Vector2 shiftOfUpperRight) => walls.OrNull()?.setBounds(
        Bounds.Between((view.Min.XY() + new Vector2(inset.X, inset.Y)).WithZ(), (view.Max.XY() + shiftOfUpperRight).WithZ()));

    protected override void OnEnabled() => QVOrientationChangeNotifier.OrientationChanged += screenChanged;

    protected override void OnDisabled() => QVOrientationChangeNotifier.OrientationChanged -= screenChanged;

    protected virtual void screenChanged(QVOrientationChangeNotifier notifier) => match();
}

/// <summary>Keeps the walls at the edges of a camera's view, clear of what covers the screen's edges.</summary>
public sealed class MatchWallBoundsToCamera : MatchWallBounds
{
    /// <summary>The main camera if empty.</summary>
    public Camera? cameraToMatch;

    /// <summary>Multiplies the safe area's insets, and the left and bottom minimums.</summary>
    public float safeAreaMultiplier = 1.2f;

    /// <summary>The least pixels left free at the left, bottom, right and top.</summary>
    public Vector4 insetSafeAreaPixelsMinimum = new(0f, 20f, 0f, 0f);

    public override void match() => fitWalls(cameraBounds(), -new Vector2(inset.Z, inset.W));

    /// <summary>The safe part of the camera's view.</summary>
    public Bounds cameraBounds()
    {
        if ((cameraToMatch = cameraToMatch.OrNull() ?? Camera.Main) is not { } camera)
            return wallBounds();

        var (safe, least) = (Screen.SafeArea, insetSafeAreaPixelsMinimum);
        var lowerLeft = safeAreaMultiplier * Vector2.Max(safe.Min, new(least.X, least.Y));
        var upperRight = Screen.Size - Vector2.Max(safeAreaMultiplier * (Screen.Size - safe.Max), new(least.Z, least.W));
        return Bounds.Between(camera.ScreenToWorld(lowerLeft.WithZ()), camera.ScreenToWorld(upperRight.WithZ()));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        QVCameraChangeNotifier.CameraChangedGlobal += cameraChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVCameraChangeNotifier.CameraChangedGlobal -= cameraChanged;
    }

    void cameraChanged(QVCameraChangeNotifier notifier) => match();
}

/// <summary>Keeps the walls around the widest view of a pan-and-zoom camera. Here the right and top insets move the walls out.</summary>
public sealed class MatchWallBoundsToCameraMaxSize : MatchWallBounds
{
    /// <summary>The controller whose limits are followed.</summary>
    public QVPanZoomController? pzController;

    public override void match()
    {
        // A controller may find its camera only when it starts, and announces that it has.
        if (pzController.OrNull()?.panZoomCamera is not null)
            fitWalls(maxCameraBounds(), new(inset.Z, inset.W));
    }

    public Bounds maxCameraBounds() => pzController is { panZoomCamera: { } camera } zoom
        ? new(zoom.bounds.Center, new Vector3(camera.Aspect, 1f, 0f) * (2f * zoom.maximumOrthoSize))
        : default;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        QVPanZoomController.ControllerInitialized += limitsKnown;
        match();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVPanZoomController.ControllerInitialized -= limitsKnown;
    }

    // The controller may hear of a new screen size after this component does.
    protected override void screenChanged(QVOrientationChangeNotifier notifier)
    {
        if (pzController is { IsRunning: true, panZoomCamera: not null })
            pzController.recalculateMaximumOrthoSize();
        match();
    }

    void limitsKnown(QVPanZoomController controller) => match();
}
