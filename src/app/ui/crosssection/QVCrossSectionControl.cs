namespace Anatomo.Ui.CrossSection;

/// <summary>A draggable thumb that splits the screen between the scene and a second camera's view.</summary>
public sealed class QVCrossSectionControl : Component, IAudioVariable
{
    const float TapSeconds = 0.55f;
    const float GlideSecondsWithoutTray = 0.5f;
    const float StillSpeed = 0.0001f;
    const float ToEdgeSeconds = 0.25f;

    /// <summary>The camera in whose view the thumb moves; the main camera if empty.</summary>
    public Camera mainCamera = null!;

    /// <summary>The camera that shows the tray.</summary>
    public Camera? UICamera;

    public QVRevealScissor revealScissor = null!;

    /// <summary>A drawer that pushes the thumb aside as it opens.</summary>
    public QVTraySlideAndToggle? trayToggle;

    /// <summary>The share of a throw that bounces back from a limit.</summary>
    public float bounceDampen = 0.9f;

    /// <summary>Room kept beside the thumb, in its own units.</summary>
    public float leftPadding, rightPadding;

    /// <summary>Keeps the thumb's size on screen, and so turns its units into the world's.</summary>
    public QVInverseScaleByCameraSize thumb = null!;

    /// <summary>The second view lies right of the thumb.</summary>
    public bool revealFromRightToLeft = true;

    /// <summary>Goes back to the start slice each time it is enabled.</summary>
    public bool resetOnEnable;

    /// <summary>Starts at <see cref="worldXPositionSlider"/> and not where the scissor stands.</summary>
    public bool setStartPosition = true;

    public float worldXPositionSlider = 10f;

    /// <summary>The limits, in shares of the view's width.</summary>
    [SceneData]
    float _minViewportX, _maxViewportX = 1f;

    /// <summary>Shows the other side of the thumb.</summary>
    public QVRevealScissor? oppositeScissor;

    /// <summary>What the finger takes hold of. Where it stands aside from the thumb's line, at an edge of the window, a drag first
    /// brings the line under it, so that the cut ends where the finger lets go; a line let go where the knob must stand aside
    /// goes on to that edge, as no finger or mouse can take it the last pixels, and a strip of the other view would stay.</summary>
    public SceneObject? knob;

    TouchTransformBehavior _touchTransformBehavior = null!;
    QVCameraChangeNotifier? _cameraNotifier;
    float _trayPadding;
    QVAudioVariableInfo? _sliderInteractAudio;
    QVAudioVariableInfo? _sliderPositionAudio;
    float _prevPositionX;
    bool _touchEnded;
    float _originalScissorLeft;
    float _originalScissorRight;
    float _prevSetThumbPositionX;
    Tween? _tapAnimationTween;

    public delegate void CrossSectionControlValueEvent(QVCrossSectionControl control, float left, float right, bool byUser);

    public delegate void CrossSectionControlEvent(QVCrossSectionControl control);

    public static event CrossSectionControlValueEvent? CrossSectionControlValueChangedGlobal;
    public static event CrossSectionControlEvent? CrossSectionControlAboutToProcessMovedGlobal;

    /// <summary>Gives the thumb's place and the right limit, in shares of the view's width.</summary>
    public event CrossSectionControlValueEvent? CrossSectionControlValueChanged;

    /// <summary>A drag has moved the thumb, and the scissor is about to follow.</summary>
    public event CrossSectionControlEvent? CrossSectionControlAboutToProcessMoved;

    public float leftPaddingWorld => leftPadding * thumb.invertedScale;

    public float rightPaddingWorld => rightPadding * thumb.invertedScale;

    public float minViewportX
    {
        get => _minViewportX;
        set => (_minViewportX, _maxViewportX) = (value, MathF.Max(_maxViewportX, value));
    }

    public float maxViewportX
    {
        get => _maxViewportX;
        set => (_minViewportX, _maxViewportX) = (MathF.Min(_minViewportX, value), value);
    }

    /// <summary>The edge of the slice that follows the thumb.</summary>
    public float scissorX => revealFromRightToLeft ? revealScissor.scissorLeft : revealScissor.scissorRight;

    bool isOpen => revealFromRightToLeft ? scissorX <= 0.5f : scissorX > 0.5f;

    float openPositionViewportX => revealFromRightToLeft ? _minViewportX : _maxViewportX;

    float thumbX => Transform.Position.X;

    float thumbSpeed => Clock.Delta > 0f ? MathF.Abs(thumbX - _prevPositionX) / Clock.Delta : 0f;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("SliderInteract", ref _sliderInteractAudio);
        master.registerAudioVariable("SliderPosition", ref _sliderPositionAudio);
    }

    public void setScissorToThumb(bool constrain, bool animateConstraint, bool byUser)
    {
        _prevSetThumbPositionX = thumbX;
        if (constrain && correctedX() is { } allowed)
        {
            if (animateConstraint)
                glideTo(allowed);
            else
                bounceOff(allowed);
        }

        var viewportX = mainCamera.WorldToViewport(Transform.Position).X;
        placeScissors(viewportX);
        announce(viewportX, byUser);
    }

    public void setThumbToScissor(bool byUser) => setThumbToScissor(scissorX, byUser);

    /// <summary>Puts the thumb's origin on the bottom edge of the view.</summary>
    public void setThumbToScissor(float xViewportPosition, bool byUser)
    {
        Transform.SetPositionXY(onBottomEdge(Scalar.Clamp(xViewportPosition, _minViewportX, _maxViewportX)));
        _prevPositionX = thumbX;
        announce(xViewportPosition, byUser);
    }

    public void updateScissorCamera() => placeScissors(scissorX);

    public void OnTap()
    {
        var target = onBottomEdge(isOpen ? 1f - openPositionViewportX : openPositionViewportX);
        slideByUser(target.X, TapSeconds, Ease.InOutSine);
    }

    protected override void OnCreated()
    {
        _touchTransformBehavior = Get<TouchTransformBehavior>()!;
        mainCamera ??= Camera.Main!;
        recordStartSlice();
    }

    protected override void OnEnabled()
    {
        _touchTransformBehavior.TransformMoved += OnMoved;
        _touchTransformBehavior.TransformMoveTouchEnded += OnTouchEnded;
        _touchTransformBehavior.TransformMoveStarted += OnMoveStarted;
        _touchTransformBehavior.TransformMoveEnded += OnMoveEnded;
        trayToggle?.TrayMoved += OnTrayMoved;
        _cameraNotifier = revealScissor.masterCamera?.Get<QVCameraChangeNotifier>();
        _cameraNotifier?.CameraChanged += OnCameraChanged;
        if (_cameraNotifier is null)
            Log.Info("No camera change notifier found for QVRevealScissor");

        if (resetOnEnable)
            revealScissor.setScissor(_originalScissorLeft, _originalScissorRight);
        revealScissor.setScissor(revealScissor.scissorLeft, revealScissor.scissorRight);
        setThumbToScissor(byUser: false);
    }

    protected override void OnStarted()
    {
        if (trayToggle.Exists())
            OnTrayMoved(trayToggle, trayToggle.isOpen, 0f);
        if (!setStartPosition)
            return;

        Transform.SetPositionX(worldXPositionSlider);
        setScissorToThumb(constrain: true, animateConstraint: false, byUser: false);
        recordStartSlice();
    }

    protected override void OnFrame()
    {
        if (_touchEnded && thumbSpeed < StillSpeed)
            SFX.setValue(_sliderInteractAudio, 0f);
    }

    protected override void OnDisabled()
    {
        _touchTransformBehavior.TransformMoved -= OnMoved;
        _touchTransformBehavior.TransformMoveTouchEnded -= OnTouchEnded;
        _touchTransformBehavior.TransformMoveStarted -= OnMoveStarted;
        _touchTransformBehavior.TransformMoveEnded -= OnMoveEnded;
        trayToggle?.TrayMoved -= OnTrayMoved;
        _cameraNotifier?.CameraChanged -= OnCameraChanged;
        OnTouchEnded(_touchTransformBehavior);
    }

    void OnMoveStarted(TouchTransformBehavior drag)
    {
        _touchEnded = false;
        _tapAnimationTween?.Kill();
        if (knob.Exists())
            drag.deltaToGo += new Vector3(knob!.Transform.Position.X - thumbX, 0f, 0f);
    }

    void OnMoved(TouchTransformBehavior drag)
    {
        CrossSectionControlAboutToProcessMoved?.Invoke(this);
        CrossSectionControlAboutToProcessMovedGlobal?.Invoke(this);
        setScissorToThumb(constrain: true, animateConstraint: false, byUser: true);
        SFX.setValue(_sliderInteractAudio, thumbSpeed);
        _prevPositionX = thumbX;
    }

    void OnTouchEnded(TouchTransformBehavior drag)
    {
        SFX.setValue(_sliderInteractAudio, 0f);
        _prevPositionX = thumbX;
        _touchEnded = true;
    }

    // Once the drag and its throw have come to rest, a line that the knob could not stay on goes on to the edge it stood by.
    void OnMoveEnded(TouchTransformBehavior drag)
    {
        if (!knob.Exists())
            return;

        var aside = knob!.Transform.Position.X - thumbX;
        var pixel = mainCamera.ViewSize.X / Screen.Width;
        if (MathF.Abs(aside) <= pixel)
            return;

        var (leftmost, rightmost) = limits();
        var edge = aside < 0f ? rightmost : leftmost;
        if (MathF.Abs(edge - thumbX) <= pixel)
            return;

        slideByUser(edge, ToEdgeSeconds, Ease.OutSine);
    }

    void slideByUser(float x, float seconds, Ease ease)
    {
        _tapAnimationTween?.Kill();
        _tapAnimationTween = Transform.TweenX(x, seconds).Eased(ease).OnUpdate(() =>
        {
            setScissorToThumb(constrain: true, animateConstraint: false, byUser: true);
            _prevPositionX = thumbX;
        });
    }

    void OnTrayMoved(QVTraySlideAndToggle tray, bool open, float duration)
    {
        _trayPadding = open ? MathF.Abs(tray.offsetOpen - tray.offsetClosed) : 0f;
        setScissorToThumb(constrain: true, animateConstraint: true, byUser: false);
    }

    void OnCameraChanged(QVCameraChangeNotifier notifier)
    {
        Transform.SetPositionX(_prevSetThumbPositionX);
        setScissorToThumb(constrain: true, animateConstraint: false, byUser: false);
    }

    Vector3 onBottomEdge(float viewportX) => mainCamera.ViewportToWorld(new(viewportX, 0f, 0f));

    /// <summary>Where the thumb belongs, if it stands past a limit.</summary>
    float? correctedX()
    {
        var (leftmost, rightmost) = limits();

        // A limit that comes from another control's scissor is rounded to a pixel, which must not count as running into it.
        var pixel = mainCamera.ViewSize.X / Screen.Width;
        if (thumbX < leftmost - pixel)
            return leftmost;
        return thumbX > rightmost + pixel ? rightmost : null;
    }

    /// <summary>The thumb's farthest places left and right, world x.</summary>
    (float leftmost, float rightmost) limits()
    {
        var trayScale = UICamera.Exists() ? mainCamera.OrthographicSize / UICamera.OrthographicSize : 1f;
        return (onBottomEdge(_minViewportX).X + _trayPadding * trayScale + leftPaddingWorld, onBottomEdge(_maxViewportX).X - rightPaddingWorld);
    }

    void glideTo(float x) => Transform.TweenX(x, trayToggle.OrNull()?.moveDuration ?? GlideSecondsWithoutTray)
        .OnUpdate(() => setScissorToThumb(constrain: false, animateConstraint: false, byUser: false));

    void bounceOff(float x)
    {
        Transform.SetPositionX(x);
        var toGo = _touchTransformBehavior.deltaToGo;
        _touchTransformBehavior.deltaToGo = _touchEnded ? toGo.SetX(-toGo.X) * bounceDampen : toGo.SetX(0f);
    }

    void placeScissors(float viewportX)
    {
        place(revealScissor, revealFromRightToLeft, viewportX);
        place(oppositeScissor, !revealFromRightToLeft, viewportX);
        SFX.setValue(_sliderPositionAudio, viewportX);
    }

    void place(QVRevealScissor? scissor, bool rightOfThumb, float viewportX) =>
        scissor.OrNull()?.setScissor(rightOfThumb ? viewportX : _minViewportX, rightOfThumb ? _maxViewportX : viewportX);

    void announce(float viewportX, bool byUser)
    {
        var right = _maxViewportX;
        CrossSectionControlValueChanged?.Invoke(this, viewportX, right, byUser);
        CrossSectionControlValueChangedGlobal?.Invoke(this, viewportX, right, byUser);
    }

    void recordStartSlice() => (_originalScissorLeft, _originalScissorRight) = (revealScissor.scissorLeft, revealScissor.scissorRight);
}
