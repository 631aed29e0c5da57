namespace Anatomo.Ui.Items;

/// <summary>
/// A scrolling column of items. A pan along it scrolls and a pan across it pulls an item out. A pulled item cannot be grabbed again.
/// </summary>
public class QVScrollableActionPanel : QVScrollArea
{
    /// <summary>The camera that shows the panel and its items.</summary>
    public Camera onCamera = null!;

    /// <summary>The gap between two items.</summary>
    public float padding = 2f;

    /// <summary>The gap above the first item and below the last.</summary>
    public float extraPaddingOnEnds = 2f;

    /// <summary>Makes each item's place a snap point.</summary>
    public bool setupSnapIndicesForItems;

    /// <summary>Centres items by their art instead of their origin.</summary>
    public bool calculateItemCenter = true;

    /// <summary>A pan pulls once it has gone x sideways, or scrolls once it has gone y up or down.</summary>
    public Vector2 itemAndScrollThresholds = Vector2.One;

    /// <summary>Items within this distance of the view's top or bottom slide aside.</summary>
    public float moveByHeightMeasure = 1f;

    /// <summary>How far they have slid at the very edge.</summary>
    public float moveByOnEnds = 4f;

    /// <summary>Fits this object's box collider to the view.</summary>
    public bool matchColliderToBounds = true;

    /// <summary>Templates of the items, from the top down.</summary>
    public List<QVActionPanelItem> itemPrefabs = [];

    readonly List<ActionPanelRecord> _items = [];
    float _prefabsHeight;
    Vector3 _initialPress;
    Vector3 _gestureOffset;
    TouchTransformBehavior? _selectedTouchBehavior;
    State _state;

    public enum State
    {
        None,
        Scrolling,
        ItemSelect,
    }

    public List<ActionPanelRecord> items => _items;

    public ActionPanelRecord addItem(QVActionPanelItem template)
    {
        _prefabsHeight = _items.Count > 0 ? _prefabsHeight + padding : extraPaddingOnEnds;
        var hasArt = false;
        var art = QVMeasuring.worldBoundsOfRenderers(template.Owner, ref hasArt);
        var offset = calculateItemCenter && hasArt ? (art.Center - template.Transform.Position).XY() : Vector2.Zero;
        var slot = new Vector2(viewBounds.Center.X, -(_prefabsHeight + art.Size.Y / 2f)) - offset;
        _prefabsHeight += art.Size.Y;

        var item = template.Copy(content);
        item.onCamera = onCamera;
        item.Transform.LocalPosition = slot.WithZ();
        item.updateOriginalTransformData();
        if (setupSnapIndicesForItems)
            snapIndices.Add(slot);

        var record = new ActionPanelRecord { originalPosition = slot.WithZ() };
        processCloneForRecord(record, item);
        _items.Add(record);
        return record;
    }

    public void updateBoundsAndCollider()
    {
        var height = MathF.Max(viewBounds.Height, _prefabsHeight + extraPaddingOnEnds);
        bounds = new(new Vector2(viewBounds.Min.X, -height), new Vector2(viewBounds.Width, height));
        if (matchColliderToBounds && Get<BoxCollider>() is { } box)
        {
            box.Offset = viewBounds.Center;
            box.Size = viewBounds.Size;
        }
    }

    public void processCloneForRecord(ActionPanelRecord record, QVActionPanelItem item)
    {
        item.ActionPanelItemCloned += Clone_ActionPanelItemCloned;
        record.item = item;
        record.gesture = item.GetInChildren<PanGesture>();
        record.gesture?.Enabled = false;
    }

    /// <summary>The first item whose collider contains the world point.</summary>
    public ActionPanelRecord? closestItemToPosition(Vector2 position) =>
        _items.Find(record => record.item.OrNull()?.itemCollider?.Contains(position) == true);

    public void moveItemBy(ActionPanelRecord record, float t) =>
        record.item.Transform.LocalPosition = record.originalPosition + new Vector3(moveByOnEnds * Scalar.Clamp01(t), 0f, 0f);

    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (var template in itemPrefabs)
            addItem(template);
        updateBoundsAndCollider();
    }

    protected override void OnPress(PressGesture? gesture)
    {
        base.OnPress(gesture);
        forward("OnPress", gesture);
    }

    protected override void OnRelease(ReleaseGesture? gesture) => forward("OnRelease", gesture);

    protected override void OnTap(TapGesture gesture) => forward("OnTap", gesture);

    protected override void OnPanStart(PanGesture gesture)
    {
        _initialPress = gesture.WorldCenter;
        _state = State.None;
        _gestureOffset = Vector3.Zero;
        base.OnPanStart(gesture);
    }

    protected override void OnPan(PanGesture gesture)
    {
        if (_state == State.ItemSelect)
            _selectedTouchBehavior.OrNull()?.SelectionBarOnPan(gesture, onCamera, onCamera);
        else if (_state == State.Scrolling || !decide(gesture))
            base.OnPan(gesture);
    }

    protected override void OnPanComplete(PanGesture gesture)
    {
        if (_state == State.ItemSelect)
        {
            _selectedTouchBehavior.OrNull()?.panCompletedHandler(gesture);
            _selectedTouchBehavior = null;
        }
        else if (_state == State.Scrolling)
        {
            base.OnPanComplete(gesture);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var upper = content.ParentTransformPoint(viewBounds.Max.WithZ()).Y - moveByHeightMeasure;
        var lower = content.ParentTransformPoint(viewBounds.Min.WithZ()).Y + moveByHeightMeasure;
        foreach (var record in _items)
        {
            if (!record.item.Exists())
                continue;

            var y = record.item.Transform.Position.Y;
            moveItemBy(record, y > upper ? (y - upper) / moveByHeightMeasure : y < lower ? (lower - y) / moveByHeightMeasure : 0f);
        }
    }

    void forward(string message, Gesture? gesture)
    {
        if (gesture is not null)
            closestItemToPosition(onCamera.ScreenToWorld(gesture.ScreenPosition))?.item.Owner.Send(message, gesture);
    }

    /// <summary>Answers whether this step of an undecided pan has settled what the pan does.</summary>
    bool decide(PanGesture gesture)
    {
        _gestureOffset += gesture.WorldDelta;
        var moved = Vector3.Abs(gesture.WorldCenter - _initialPress);
        if (moved.X > MathF.Abs(itemAndScrollThresholds.X))
            return pull(gesture);
        if (moved.Y <= MathF.Abs(itemAndScrollThresholds.Y))
            return false;

        _state = State.Scrolling;
        return true;
    }

    bool pull(PanGesture gesture)
    {
        if (closestItemToPosition(_initialPress.XY())?.item.GetInChildren<TouchTransformBehavior>() is not { } drag)
            return false;

        _selectedTouchBehavior = drag;
        _state = State.ItemSelect;
        drag.SelectionBarOnPanStart(gesture, onCamera, onCamera);
        return true;
    }

    void Clone_ActionPanelItemCloned(QVActionPanelItem original, QVActionPanelItem clone)
    {
        foreach (var record in _items.Where(record => record.item == original))
        {
            // Catches up with the way that the finger went while the pan was undecided.
            if (_selectedTouchBehavior.Exists())
                _selectedTouchBehavior.deltaToGo += _gestureOffset;
            else
                original.Transform.Position += _gestureOffset;
            _gestureOffset = Vector3.Zero;
            processCloneForRecord(record, clone);
        }
    }

    /// <summary>One place in the column.</summary>
    public sealed class ActionPanelRecord
    {
        /// <summary>The item that is there now.</summary>
        public QVActionPanelItem item = null!;

        /// <summary>In the content's space.</summary>
        public Vector3 originalPosition;

        /// <summary>The item's own pan, which the panel keeps switched off.</summary>
        public PanGesture? gesture;
    }
}
