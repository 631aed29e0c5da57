namespace Anatomo.Ui.Items;

/// <summary>An icon that wants to hear how a <see cref="QVCanvasDragAndDrop"/> moves it.</summary>
public interface QVICanvasDragAndDropItem
{
    void onDragBegan(QVCanvasDragAndDrop dragAndDrop, PointerEvent eventData);

    void onDrag(QVCanvasDragAndDrop dragAndDrop, PointerEvent eventData);

    void onDrop(QVCanvasDragAndDrop dragAndDrop, PointerEvent eventData);
}

/// <summary>A slot of a canvas panel. A drag pulls a pooled icon out of it, or else scrolls the view around it.</summary>
public class QVCanvasDragAndDrop : Component, IDragHandler
{
    /// <summary>The icon moves in the plane of whatever is under the pointer instead of the canvas's.</summary>
    public bool _dragOnSurfaces = true;

    /// <summary>Added to the icon's world position.</summary>
    public Vector3 _positionOffset;

    /// <summary>Off, drags only scroll.</summary>
    public bool _allowDragging = true;

    /// <summary>The pool of icons.</summary>
    public QVParticleSystem _objects = null!;

    /// <summary>Pixels of movement on either axis after which an icon is pulled.</summary>
    public Vector2 _dragAcceptThreshold = new(0.1f);

    /// <summary>Pixels after which a drag that has pulled nothing only scrolls.</summary>
    public Vector2 _dragCancelThreshold = Vector2.One;

    Canvas? _canvas;
    ScrollView? _scrollRect;
    QVParticleSystem.Particle? _dragging;
    QVICanvasDragAndDropItem? _draggingItem;
    CanvasRect _draggingPlane = null!;
    Vector2 _delta;

    public bool allowDragging { get => _allowDragging; set => _allowDragging = value; }

    public QVParticleSystem objects => _objects;

    public Canvas canvas => _canvas ??= GetInParents<Canvas>()!;

    public QVParticleSystem.Particle? draggingParticle => _dragging;

    public QVICanvasDragAndDropItem? draggingItem => _draggingItem;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _delta = Vector2.Zero;
        _scrollRect?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_dragging is not null)
            setDraggedPosition(pointer, initializeOnly: false);
        else if (!tryToPull(pointer))
            _scrollRect?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _draggingItem?.onDrop(this, pointer);
        _dragging = null;
        _draggingItem = null;
        _scrollRect?.OnEndDrag(pointer);
    }

    public bool createDraggable(PointerEvent eventData)
    {
        _dragging = takeIcon();
        if (_dragging is null)
            return false;

        _draggingItem = _dragging.obj.Get<QVICanvasDragAndDropItem>();
        _draggingPlane = CanvasRect.Of(_dragOnSurfaces ? Owner : canvas.Owner);
        setDraggedPosition(eventData, initializeOnly: true);
        _draggingItem?.onDragBegan(this, eventData);
        return true;
    }

    public void setDraggedPosition(PointerEvent eventData, bool initializeOnly)
    {
        if (_dragOnSurfaces && eventData.Over.OrNull()?.Get<CanvasRect>() is { } surface)
            _draggingPlane = surface;
        if (_dragging?.obj.Get<CanvasRect>() is not { } icon
            || !_draggingPlane.ScreenToWorld(eventData.Position, eventData.PressCamera, out var point))
        {
            Log.Info($"Drag failed, screen pos: {eventData.Position} plane: {_draggingPlane.Name}");
            return;
        }

        icon.Transform.Position = point + _positionOffset;
        icon.Transform.Rotation = _draggingPlane.Transform.Rotation;
        if (!initializeOnly)
            _draggingItem?.onDrag(this, eventData);
    }

    /// <summary>An icon from the pool, put on top of the canvas; none if the pool is spent.</summary>
    internal QVParticleSystem.Particle? takeIcon()
    {
        if (!objects.addParticle() || objects.lastLiveParticle is not { } icon)
            return null;

        icon.transform.SetParent(canvas.Transform, keepWorld: false);
        icon.transform.MoveToLastSibling();
        return icon;
    }

    protected override void OnCreated() => _scrollRect = GetInParents<ScrollView>();

    bool tryToPull(PointerEvent pointer)
    {
        if (!allowDragging || _delta.X >= _dragCancelThreshold.X || _delta.Y >= _dragCancelThreshold.Y)
            return false;

        _delta += Vector2.Abs(pointer.Delta);
        return (_delta.X > _dragAcceptThreshold.X || _delta.Y > _dragAcceptThreshold.Y) && createDraggable(pointer);
    }
}
