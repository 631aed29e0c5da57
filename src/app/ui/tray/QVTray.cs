namespace Anatomo.Ui.Tray;

/// <summary>A scrolling column of entries, built from templates. It passes every gesture on to the entry nearest the finger.</summary>
public class QVTray : QVScrollArea
{
    public const string TAP_MESSAGE = "OnTrayItemTapped";
    public const string PRESS_MESSAGE = "OnTrayItemPressed";
    public const string RELEASE_MESSAGE = "OnTrayItemReleased";
    public const string PAN_START_MESSAGE = "OnTrayItemPanStarted";
    public const string PAN_MESSAGE = "OnTrayItemPan";
    public const string PAN_COMPLETE_MESSAGE = "OnTrayItemPanComplete";

    /// <summary>The camera that shows the tray.</summary>
    public Camera onCamera = null!;

    /// <summary>The gap between two entries.</summary>
    public float padding = 2f;

    /// <summary>The room above the first entry and below the last.</summary>
    public float extraPaddingOnEnds = 2f;

    /// <summary>Makes each entry's place a snap point.</summary>
    public bool setupSnapIndicesForItems;

    /// <summary>Fits this object's box collider to the column.</summary>
    public bool matchColliderToBounds = true;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float wheelUnits = 0.75f;

    /// <summary>The entries, from the top.</summary>
    public List<QVTrayItem> itemPrefabs = [];

    readonly List<QVTrayItem> _items = [];
    float _prefabsHeight;

    public IReadOnlyList<QVTrayItem> items => _items;

    public QVTrayItem addItem(QVTrayItem template)
    {
        _prefabsHeight = _items.Count == 0 ? extraPaddingOnEnds : _prefabsHeight + padding;
        var (halfHeight, offCenter) = template.measure();
        var item = template.Copy(content);
        item.owningTray = this;
        item.topOffset = halfHeight + item.topMargin;
        item.childOffset = halfHeight + item.bottomMargin;

        var place = new Vector2(viewBounds.Center.X, -_prefabsHeight - item.topOffset) - offCenter;
        item.Transform.LocalPosition = place.WithZ();
        if (setupSnapIndicesForItems)
            snapIndices.Add(place);
        _prefabsHeight += item.topOffset + item.childOffset;
        _items.Add(item);
        return item;
    }

    /// <summary>Moves the entries after one down, and answers the last one's tween. Moves that overlap add up.</summary>
    public Tween? addHeightAtItem(QVTrayItem item, float height, float animationDuration, int additionalItemOffset)
    {
        var index = _items.IndexOf(item);
        if (height == 0f || index < 0)
            return null;

        _prefabsHeight += height;
        _movedAt = Clock.Now;
        var drop = new Vector3(0f, -height, 0f);
        Tween? last = null;
        foreach (var later in _items.Skip(index + 1 + additionalItemOffset))
        {
            if (animationDuration > 0f)
                last = later.Transform.TweenLocalPositionBy(drop, animationDuration);
            else
                later.Transform.LocalPosition += drop;
        }
        updateBoundsAndCollider();
        return last;
    }

    public void updateBoundsAndCollider()
    {
        var height = MathF.Max(viewBounds.Height, _prefabsHeight + extraPaddingOnEnds);
        bounds = new(0f, -height, viewBounds.Width, height);
        if (matchColliderToBounds)
            fitCollider(Get<BoxCollider>());
    }

    /// <param name="closestChild">The answer itself, or that child of it which is nearest.</param>
    public QVTrayItem? closestItemToPosition(Vector3 pos, out QVTrayItem? closestChild)
    {
        QVTrayItem? closest = null;
        closestChild = null;
        var least = float.PositiveInfinity;
        foreach (var item in _items)
        {
            var candidate = item.closestItemToPosition(pos, out var distance);
            if (distance < least && (item.isSelectable || candidate.isSelectable))
                (closest, closestChild, least) = (item, candidate, distance);
        }
        return closest;
    }

    public void mouseScroll(Vector2 screenPosition, float scroll) => addToLocalPosition(new(0f, -scroll * wheelUnits, 0f));

    internal Vector3 pointOf(Gesture gesture) =>
        float.IsNaN(gesture.ScreenPosition.X + gesture.ScreenPosition.Y)
            ? Vector3.Zero
            : onCamera.ScreenToWorld(gesture.ScreenPosition.WithZ());

    protected override void OnStarted()
    {
        base.OnStarted();
        var previousWasDisabled = false;
        foreach (var template in itemPrefabs)
        {
            if (!template.isDisabled && !template.invalidOnThisPlatform && !previousWasDisabled)
                addItem(template);
            previousWasDisabled = template.isDisabled;
        }
        updateBoundsAndCollider();
    }

    protected override void OnDestroyed() => itemPrefabs = [];

    protected override void OnTap(TapGesture gesture)
    {
        var point = pointOf(gesture);
        if (routeToMoved("OnTap", gesture, point))
        {
            _tappedAt = Clock.Now;
            return;
        }

        closestItemToPosition(point, out var tapped);
        (_tapped, _tappedAt, _tapPoint) = (tapped, Clock.Now, point);
        route(TAP_MESSAGE, gesture, point);
    }

    protected override void OnPress(PressGesture? gesture)
    {
        base.OnPress(gesture);
        if (gesture is not null && !routeToMoved("OnPress", gesture, pointOf(gesture)))
            route(PRESS_MESSAGE, gesture, pointOf(gesture));
    }

    protected override void OnRelease(ReleaseGesture? gesture)
    {
        base.OnRelease(gesture);
        if (gesture is not null && !routeToMoved("OnRelease", gesture, pointOf(gesture)))
            route(RELEASE_MESSAGE, gesture, pointOf(gesture));
    }

    // A tap that opens or closes an entry moves the entries about, and may unfold another's buttons where the finger is. A child
    // who taps there again soon after means the entry that was tapped, wherever it went.
    const float MovedEntrySeconds = 0.6f;
    const float MovedEntryReach = 0.35f;

    QVTrayItem? _tapped;
    Vector3 _tapPoint;
    float _tappedAt = float.NegativeInfinity, _movedAt = float.NegativeInfinity;

    bool routeToMoved(string message, Gesture gesture, Vector3 point)
    {
        if (_tapped is not { } tapped || !tapped.Exists() || !tapped.Owner.IsActive || _movedAt < _tappedAt
            || Clock.Now - _tappedAt > MovedEntrySeconds || Vector2.Distance(point.XY(), _tapPoint.XY()) > MovedEntryReach)
            return false;

        closestItemToPosition(point, out var under);
        if (under == tapped)
            return false;

        tapped.triggerTapItemAudio();
        tapped.Owner.Send(message, gesture);
        return true;
    }

    protected override void OnPanStart(PanGesture gesture)
    {
        base.OnPanStart(gesture);
        route(PAN_START_MESSAGE, gesture, gesture.WorldCenter);
    }

    protected override void OnPan(PanGesture gesture)
    {
        base.OnPan(gesture);
        route(PAN_MESSAGE, gesture, gesture.WorldCenter);
    }

    protected override void OnPanComplete(PanGesture gesture)
    {
        base.OnPanComplete(gesture);
        route(PAN_COMPLETE_MESSAGE, gesture, gesture.WorldCenter);
    }

    void route(string message, Gesture gesture, Vector3 point) => closestItemToPosition(point, out _)?.Owner.Send(message, gesture);
}
