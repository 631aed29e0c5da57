/*
 * Turns pointer and gesture input into pan speed and camera size. Presses and lifts update
 * _touches, and going from one finger to two or back begins or ends a pinch. A single finger's
 * movement or a pan gesture adds to _velocity, which OnFrame later turns into motion. A pinch
 * changes the camera at once, but only after the distance between its fingers has changed by more
 * than a threshold. The number of touches also decides whether steps past the bounds stretch and
 * whether the view springs back.
 */
namespace Anatomo.Input;

public partial class QVPanZoomController
{
    /// <summary>
    /// Negative, as no distance can be, so awaitPinch can tell a missing baseline from fingers 0
    /// apart.
    /// </summary>
    const float NotMeasured = -1f;

    readonly List<Pointer> _touches = [];
    /// <summary>
    /// Holds only gestures that were enabled when the pinch began, so ending it does not switch on
    /// those that were already off.
    /// </summary>
    readonly List<PanGesture> _disabledPanGestures = [];
    bool _startZooming;
    float _initialZoomLength = NotMeasured;

    /// <summary>The last press, release or pan that reached the controller.</summary>
    public Gesture? currentGesture { get; set; }

    /// <summary>Whether a finger is on the view.</summary>
    public bool isTouched => _touches.Count > 0;

    public void OnPress(Gesture gesture)
    {
        currentGesture = gesture;
        ControllerPressed?.Invoke(this);
    }

    public void OnRelease(Gesture gesture)
    {
        currentGesture = gesture;
        ControllerReleased?.Invoke(this);
    }

    public void OnPanStart(PanGesture gesture) => ControllerPannedStart?.Invoke(this);

    public void OnPan(PanGesture gesture)
    {
        if (!controlPanning || !useGestureForPanning)
            return;

        currentGesture = gesture;
        // Subtracted because the camera must move against the finger for the scene to follow it.
        // Pans between two frames add up until followFinger uses the sum and resets it.
        _velocity -= gesture.WorldDelta.XY();
    }

    public void OnPanComplete(PanGesture gesture) => ControllerPannedComplete?.Invoke(this);

    /// <summary>Starts afresh when a press or a release has been missed.</summary>
    public void sanityCheck()
    {
        // After a mismatch the fingers still down are no longer tracked, so pointersMoved ignores
        // them. Each later press or release clears the list again until the counts agree.
        if (Pointers.Count != _touches.Count)
            forgetTouches();
    }

    /// <summary>Switches the pan gestures that the current pinch has taken over.</summary>
    public void setPanGesturesEnabled(bool enabled, bool clearArray)
    {
        if (disablePanningOnZoom)
        {
            foreach (var gesture in _disabledPanGestures)
                gesture.OrNull()?.Enabled = enabled;
        }
        if (clearArray)
            _disabledPanGestures.Clear();
    }

    /// <summary>
    /// An index above 1 reads the second touch, so a third finger does not affect the pinch. Index
    /// 1 needs two touches.
    /// </summary>
    protected virtual Vector2 getPointScreenPosition(List<Pointer> touches, int index) => touches[Math.Min(index, 1)].Position;

    protected virtual Vector2 getPointPreviousScreenPosition(List<Pointer> touches, int index) =>
        touches[Math.Min(index, 1)].PreviousPosition;

    protected virtual Vector2 getPointWorldPosition(List<Pointer> touches, int index) =>
        panZoomCamera.ScreenToWorld(getPointScreenPosition(touches, index));

    protected virtual Vector2 getPointWorldPreviousPosition(List<Pointer> touches, int index) =>
        panZoomCamera.ScreenToWorld(getPointPreviousScreenPosition(touches, index));

    void pointersPressed(IReadOnlyList<Pointer> pointers)
    {
        var wasPinching = _touches.Count > 1;
        _touches.AddRange(pointers);
        // A third finger leaves a running pinch and its baseline untouched.
        if (!wasPinching && _touches.Count > 1)
            beginPinch();
        sanityCheck();
    }

    void pointersLifted(IReadOnlyList<Pointer> pointers)
    {
        var wasPinching = _touches.Count > 1;
        _touches.RemoveAll(pointers.Contains);
        if (wasPinching && _touches.Count <= 1)
            endPinch();
        sanityCheck();
    }

    void pointersMoved(IReadOnlyList<Pointer> pointers)
    {
        if (_touches.Count > 1 && controlZooming)
        {
            if (_startZooming)
                pinch();
            else
                awaitPinch();
        }
        else if (_touches.Count == 1 && controlPanning && !useGestureForPanning)
        {
            _velocity -= getPointWorldPosition(_touches, 0) - getPointWorldPreviousPosition(_touches, 0);
            constrainBounds(includeBounce: true);
        }
    }

    void beginPinch()
    {
        _startZooming = false;
        _initialZoomLength = NotMeasured;
        if (!disablePanningOnZoom)
            return;

        var pans = disablePansRoot.Exists() ? disablePansRoot.GetAllInChildren<PanGesture>() : Stage.FindAll<PanGesture>();
        _disabledPanGestures.AddRange(pans.Where(pan => pan.Enabled));
        setPanGesturesEnabled(false, clearArray: false);
    }

    void endPinch()
    {
        _startZooming = false;
        setPanGesturesEnabled(true, clearArray: true);
    }

    void forgetTouches()
    {
        _touches.Clear();
        endPinch();
    }

    void awaitPinch()
    {
        var pixels = Vector2.Distance(getPointScreenPosition(_touches, 0), getPointScreenPosition(_touches, 1));
        var centimeters = pixels / QVCameraLayer2D.DotsPerCentimeter;
        // The first move only sets the baseline. Later ones compare with it, not with the previous
        // move, so a slow spread counts too: from 5 cm and a threshold of 0.1, zooming starts
        // beyond 5.1 or below 4.9, with the move after that.
        if (_initialZoomLength < 0f)
            _initialZoomLength = centimeters;
        else
            _startZooming = MathF.Abs(centimeters - _initialZoomLength) > startZoomThresholdCentimeters;
    }

    void pinch()
    {
        var span = Vector2.Distance(getPointWorldPosition(_touches, 0), getPointWorldPosition(_touches, 1));
        var spanBefore = Vector2.Distance(getPointWorldPreviousPosition(_touches, 0), getPointWorldPreviousPosition(_touches, 1));
        // Fingers that were at the same point give no ratio, so the size is kept.
        var ratio = spanBefore == 0f ? 1f : span / spanBefore;
        var size = panZoomCamera.OrthographicSize;
        var middle = (getPointScreenPosition(_touches, 0) + getPointScreenPosition(_touches, 1)) / 2f;
        var middleBefore = (getPointPreviousScreenPosition(_touches, 0) + getPointPreviousScreenPosition(_touches, 1)) / 2f;

        // With zoomSpeed 1 and full slack, a ratio of 1.25 takes size 5 to 4; with slack 0.5 the
        // ratio shrinks to 1.125 and the size becomes about 4.44.
        zoomToOrthoSize(limitSize(size / Scalar.Lerp(ratio, 1f, 1f - zoomSpeed * slackAt(size))), middle, middleBefore);
        calculateCameraBounds();
        ControllerZoomed?.Invoke(this);
    }

    /// <summary>1 within the size limits, falling to 0 where the zoom can be pushed no further past them.</summary>
    float slackAt(float size)
    {
        if (orthoBounceMinBy <= 0f && orthoBounceMaxBy <= 0f)
            return 1f;
        // With a maximum of 10 and a bounce of 2, size 11 gives 0.5 and size 12 gives 0.
        if (size > maximumOrthoSize)
            return 1f - (size - maximumOrthoSize) / orthoBounceMaxBy;
        return size < minimumOrthoSize ? 1f - (minimumOrthoSize - size) / orthoBounceMinBy : 1f;
    }
}
