namespace Anatomo.Ui.CanvasControls;

/// <summary>A thumb that is dragged and thrown sideways across a canvas, and makes room for the tray.</summary>
public sealed class QVCanvasCrossSectionSlider : CanvasElement, IDragHandler, IAudioVariable
{
    const float RestSpeed = 0.001f;

    /// <summary>The thumb, anchored to its parent's left edge; this object when left out.</summary>
    public CanvasRect _moveTransform = null!;

    /// <summary>The thumb's least x while the tray is closed.</summary>
    public float _anchoredPositionMarginLeft;

    /// <summary>The thumb's least distance from its parent's right edge.</summary>
    public float _anchoredPositionMarginRight;

    /// <summary>The weight of the old velocity against each new drag step.</summary>
    public float _velocityNoiseFilter = 0.42f;

    /// <summary>How fast a throw dies down, a second.</summary>
    public float _velocityDamping = 5f;

    public CanvasTraySlideAndToggle? _tray;

    /// <summary>The thumb's least x while the tray is open.</summary>
    public float _anchoredPositionMarginLeftTrayOpen;

    /// <summary>Follows the thumb's speed.</summary>
    public QVSerializedAudioVariable _dragAudio = new();

    /// <summary>The speed, in pixels a step, at which the audio variable reaches 1.</summary>
    public float _dragMaxSpeed = 100f;

    Canvas _canvas = null!;
    CanvasRect _moveRectParent = null!;
    CanvasRect _draggingPlane = null!;
    Vector2 _velocity;
    Vector2 _lastPosition;
    float _marginLeft;
    DragMode _dragMode;

    public delegate void CrossSectionSliderEvent(QVCanvasCrossSectionSlider slider);

    public event CrossSectionSliderEvent? SliderDragBegan;
    public event CrossSectionSliderEvent? SliderDragged;

    /// <summary>Raised when the finger lifts, and again when the thumb comes to rest.</summary>
    public event CrossSectionSliderEvent? SliderDragEnded;

    enum DragMode
    {
        None,
        Dragging,
        Thrown,
    }

    public CanvasRect moveTransform => _moveTransform;
    public Canvas canvas => _canvas;

    public void registerAudioVariables(QVAudioVariableMasterList master) => _dragAudio.register(master);

    public void OnBeginDrag(PointerEvent pointer)
    {
        _dragMode = DragMode.Dragging;
        _velocity = Vector2.Zero;
        takePosition(pointer, move: false);
        SliderDragBegan?.Invoke(this);
    }

    public void OnDrag(PointerEvent pointer)
    {
        takePosition(pointer, move: true);
        SliderDragged?.Invoke(this);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _dragMode = DragMode.Thrown;
        SliderDragEnded?.Invoke(this);
    }

    protected override void OnCreated()
    {
        _moveTransform ??= Rect;
        _canvas = Rect.Canvas!;
        _canvas.Mode = CanvasMode.Overlay;
        _moveRectParent = _moveTransform.Parent!;
        _draggingPlane = _canvas.Rect;
        _marginLeft = marginFor(_tray?.isOpen ?? false);
    }

    protected override void OnEnabled() => _tray?.TrayMoved += TrayMoved;

    protected override void OnDisabled() => _tray?.TrayMoved -= TrayMoved;

    protected override void OnFrame()
    {
        if (_dragMode == DragMode.None)
            return;

        _velocity *= 1f - Scalar.Clamp01(Clock.Delta * _velocityDamping);
        _dragAudio.setValue((MathF.Abs(_velocity.X) + MathF.Abs(_velocity.Y)) / _dragMaxSpeed);
        if (_dragMode == DragMode.Thrown)
            coast();
    }

    void coast()
    {
        if (MathF.Abs(_velocity.X) <= RestSpeed)
        {
            SliderDragEnded?.Invoke(this);
            _dragMode = DragMode.None;
            return;
        }

        if (moveThumb(_velocity.X, _anchoredPositionMarginLeft))
            _velocity.X = -_velocity.X;
        SliderDragged?.Invoke(this);
    }

    void takePosition(PointerEvent pointer, bool move)
    {
        if (!_draggingPlane.ScreenToWorld(pointer.Position, pointer.PressCamera, out var point))
        {
            Log.Info($"Drag failed, screen pos: {pointer.Position} plane: {_draggingPlane.Name}");
            return;
        }

        if (move)
        {
            var step = point.XY() - _lastPosition;
            _velocity = Vectors.Lerp(_velocity, step, 1f - _velocityNoiseFilter);
            moveThumb(step.X, _marginLeft);
        }
        _lastPosition = point.XY();
    }

    /// <summary>Returns whether the thumb ran into a limit.</summary>
    bool moveThumb(float worldStep, float leftLimit)
    {
        _moveTransform.Transform.Position += new Vector3(worldStep, 0f, 0f);
        var position = _moveTransform.AnchoredPosition;
        var limited = Scalar.Clamp(position.X, leftLimit, _moveRectParent.Width - _anchoredPositionMarginRight);
        _moveTransform.AnchoredPosition = position with { X = limited };
        return limited != position.X;
    }

    float marginFor(bool trayOpen) => trayOpen ? _anchoredPositionMarginLeftTrayOpen : _anchoredPositionMarginLeft;

    void TrayMoved(CanvasTraySlideAndToggle tray, bool open, float duration) =>
        Tweens.Between(_marginLeft, marginFor(open), duration, setMarginLeft, this);

    void setMarginLeft(float margin)
    {
        _marginLeft = margin;
        moveThumb(0f, margin);
    }
}
