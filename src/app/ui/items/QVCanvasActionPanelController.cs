/*
 * Pairs a pooled world item with a pooled canvas icon while either is dragged, and shows one or
 * the other by whether the tested point is in the recycle area. An icon pulled from a slot comes
 * in through the DragAndDrop handlers, which fetch an item for it; an item grabbed in the world
 * comes in through the Item handlers, which fetch an icon. Both paths join the two in link, move
 * the partner at each step, and unlink at the end, when the icon is recycled and the item too if
 * it ended inside. Pools and slots are found by Owner.Tag, so tags must agree.
 */
namespace Anatomo.Ui.Items;

/// <summary>The base of a canvas panel whose icons turn into world items as they leave it, and back as they return.</summary>
public abstract class QVCanvasActionPanelController<SELF, ITEM, DRAGDROP> : Component, IAudioVariable
    where SELF : QVCanvasActionPanelController<SELF, ITEM, DRAGDROP>
    where ITEM : QVCanvasActionItemAbstract<ITEM, DRAGDROP>
    where DRAGDROP : QVDragAndDropItemAbstract<DRAGDROP, ITEM>
{
    /// <summary>The camera that shows the world items.</summary>
    public Camera _onCamera = null!;

    /// <summary>The world z at which the finger is followed.</summary>
    public float _itemZPlane;

    /// <summary>One pool for each kind of item. The kind is the tag of its first template.</summary>
    public QVParticleSystem[] _itemPools = [];

    /// <summary>Where an item counts as put back.</summary>
    public CanvasRect _actionPanelRecycleArea = null!;

    /// <summary>Tests the finger against that area instead of the item.</summary>
    public bool _useFingerPositionForRecycle;

    /// <summary>The panel's slots, each tagged with its kind.</summary>
    public QVCanvasDragAndDrop[] _actionPanelItems = [];

    /// <summary>Pulsed when an item is pulled out, and when it is dropped.</summary>
    public QVSerializedAudioVariable _dragBeganAudio = new(), _dragEndedAudio = new();

    /// <summary>
    /// Set by link and cleared only after ItemTouchEnded has been raised, so listeners to that
    /// event can still read it.
    /// </summary>
    ITEM? _currentItem;
    Plane _objectsPlane;

    public delegate void ActionPanelControllerEvent(SELF controller);

    public static event ActionPanelControllerEvent? ItemTouchBegan;
    public static event ActionPanelControllerEvent? ItemTouchEnded;

    public ITEM? currentItem => _currentItem;

    public virtual Plane objectsPlane => _objectsPlane;

    public virtual void registerAudioVariables(QVAudioVariableMasterList master)
    {
        _dragBeganAudio.register(master);
        _dragEndedAudio.register(master);
    }

    public QVParticleSystem? poolForTag(string tag)
    {
        // The list pattern also skips a pool whose templates are null or empty. If two pools share
        // a tag, the earlier one wins.
        var pool = Array.Find(_itemPools, pool => pool.particlePrefabs is [var first, ..] && first.Tag == tag);
        if (pool is null)
            Log.Info("No pool (or none with particle prefabs) found for tag: " + tag);
        return pool;
    }

    public QVCanvasDragAndDrop? dragAndDropItemForTag(string tag)
    {
        var slot = Array.Find(_actionPanelItems, slot => slot.Owner.Tag == tag);
        if (slot is null)
            Log.Info("No drag and drop item found for tag: " + tag);
        return slot;
    }

    public bool itemOverRecycleArea(ITEM item) => _actionPanelRecycleArea.ContainsScreenPoint(testPoint(item));

    /// <summary>
    /// More than a test: processScale also sets the scales of the icon and of the item linked to
    /// it.
    /// </summary>
    public bool itemProcessScale(ITEM item, DRAGDROP icon) => icon.processScale(testPoint(item), _actionPanelRecycleArea);

    public void recycleObject(SceneObject obj) => obj.Get<QVRecyclableParticle>()?.recycleParticle();

    /// <summary>
    /// The plane satisfies -z + _itemZPlane = 0, so a value of 3 puts it at z = 3. It is built
    /// once, and later changes to _itemZPlane do not move it.
    /// </summary>
    protected override void OnStarted() => _objectsPlane = new Plane(-Vector3.UnitZ, _itemZPlane);

    protected override void OnEnabled()
    {
        // These events are static and would go on calling a disabled panel, so each line here
        // needs its counterpart in OnDisabled.
        QVDragAndDropItemAbstract<DRAGDROP, ITEM>.ItemDragBegan += DragAndDrop_ItemDragBegan;
        QVDragAndDropItemAbstract<DRAGDROP, ITEM>.ItemDragged += DragAndDrop_ItemDragged;
        QVDragAndDropItemAbstract<DRAGDROP, ITEM>.ItemDropped += DragAndDrop_ItemDropped;
        QVCanvasActionItemAbstract<ITEM, DRAGDROP>.ItemTransformBeganGlobal += Item_ItemTransformBegan;
        QVCanvasActionItemAbstract<ITEM, DRAGDROP>.ItemTransformMovedGlobal += Item_ItemTransformMoved;
        QVCanvasActionItemAbstract<ITEM, DRAGDROP>.ItemTransformEndedGlobal += Item_ItemTransformEnded;
    }

    protected override void OnDisabled()
    {
        QVDragAndDropItemAbstract<DRAGDROP, ITEM>.ItemDragBegan -= DragAndDrop_ItemDragBegan;
        QVDragAndDropItemAbstract<DRAGDROP, ITEM>.ItemDragged -= DragAndDrop_ItemDragged;
        QVDragAndDropItemAbstract<DRAGDROP, ITEM>.ItemDropped -= DragAndDrop_ItemDropped;
        QVCanvasActionItemAbstract<ITEM, DRAGDROP>.ItemTransformBeganGlobal -= Item_ItemTransformBegan;
        QVCanvasActionItemAbstract<ITEM, DRAGDROP>.ItemTransformMovedGlobal -= Item_ItemTransformMoved;
        QVCanvasActionItemAbstract<ITEM, DRAGDROP>.ItemTransformEndedGlobal -= Item_ItemTransformEnded;
    }

    /// <summary>Keeps the icon's item under the finger, and answers whether it is over the recycle area.</summary>
    protected virtual bool positionItemToDragAndDrop(DRAGDROP icon, Vector3 screenPosition)
    {
        if (icon.dragObject is not { } item)
            return false;

        var point = screenPosition.XY();
        var ray = _onCamera.ScreenToRay(point);
        if (ray.Hits(objectsPlane, out var distance))
        {
            // Only x and y follow the finger. A hit at (2, 1, 5) with an offset of (0, 0.5, 0)
            // puts an item of z 3 at (2, 1.5, 3). If the ray misses the plane, the item stays put
            // and the finger's point is tested.
            item.Transform.Position = (ray.PointAt(distance) + item.transformer.positionOffset) with { Z = item.Transform.Position.Z };
            if (!_useFingerPositionForRecycle)
                point = testPoint(item);
        }
        return icon.processScale(point, _actionPanelRecycleArea);
    }

    protected virtual void DragAndDrop_ItemDragBegan(DRAGDROP icon, Vector3 screenPosition)
    {
        // The particle must be added before lastLiveParticle is read, since that is then the new
        // one. On failure the icon stays without an item: later drags move nothing, and the drop
        // just recycles the icon.
        if (poolForTag(icon.Owner.Tag) is not { } pool || !pool.addParticle() || pool.lastLiveParticle?.obj.Get<ITEM>() is not { } item)
            return;

        // Linking comes first because positioning finds the item through icon.dragObject. The
        // listeners come last and so see the item already in place.
        link(item, icon);
        positionItemToDragAndDrop(icon, screenPosition);
        item.dragAndDropMoveBegan(icon);
        _dragBeganAudio.pulseValue();
        ItemTouchBegan?.Invoke((SELF)this);
    }

    protected virtual bool DragAndDrop_ItemDragged(DRAGDROP icon, Vector3 screenPosition)
    {
        var inside = positionItemToDragAndDrop(icon, screenPosition);
        icon.dragObject?.dragAndDropMoved(icon);
        return inside;
    }

    protected virtual bool DragAndDrop_ItemDropped(DRAGDROP icon, Vector3 screenPosition)
    {
        ItemTouchEnded?.Invoke((SELF)this);
        var wentBack = false;
        if (icon.dragObject is { } item)
        {
            item.dragAndDropMoveEnded(icon);
            _dragEndedAudio.pulseValue();
            item.dragAndDropItem = null;
            // The icon is still linked here, so this also gives the item its final scale: one if
            // it stays in the world, zero if it goes back. The finger's position decides, whatever
            // _useFingerPositionForRecycle says.
            wentBack = icon.processScale(screenPosition.XY(), _actionPanelRecycleArea);
            if (wentBack)
                recycleObject(item.Owner);
        }

        // Pooled with its link, the icon would carry off this item the next time the item pool has nothing to give.
        icon.dragObject = null;
        recycleObject(icon.Owner);
        _currentItem = null;
        return wentBack;
    }

    protected virtual void Item_ItemTransformBegan(ITEM item)
    {
        if (dragAndDropItemForTag(item.Owner.Tag)?.takeIcon()?.obj.Get<DRAGDROP>() is not { } icon)
            return;

        icon.initialize();
        link(item, icon);
        // Places and scales the new icon at once, before listeners hear of the touch, instead of
        // waiting for the item's first move.
        Item_ItemTransformMoved(item);
        ItemTouchBegan?.Invoke((SELF)this);
    }

    protected virtual bool Item_ItemTransformMoved(ITEM item)
    {
        if (dragAndDropItemForTag(item.Owner.Tag) is not { } slot)
        {
            Log.Info("No drag and drop item for tag: " + item.Owner.Tag);
            return false;
        }
        if (item.dragAndDropItem is not { } icon)
            return false;

        var viewport = _onCamera.WorldToViewport(item.Transform.Position).XY();
        // A viewport point of (0.25, 0.5) on a canvas of 800 by 600 gives (200, 300). This relies
        // on the icon's anchor being at the corner where the viewport is (0, 0).
        CanvasRect.Of(icon.Owner).AnchoredPosition = viewport * CanvasRect.Of(slot.canvas.Owner).Size;
        return itemProcessScale(item, icon);
    }

    /// <summary>
    /// Runs when the item has come to rest, not when the finger lifts, so an item that eases into
    /// the area is put back as well.
    /// </summary>
    protected virtual bool Item_ItemTransformEnded(ITEM item)
    {
        ItemTouchEnded?.Invoke((SELF)this);
        _currentItem = null;
        if (item.dragAndDropItem is not { } icon)
            return false;

        item.dragAndDropItem = null;
        icon.dragObject = null;
        // With the link already cut, this scales the icon alone; the item keeps the scale from its
        // last move.
        var inside = itemProcessScale(item, icon);
        if (inside)
            poolForTag(icon.Owner.Tag)?.removeParticle(item.Transform);
        recycleObject(icon.Owner);
        return inside;
    }

    /// <summary>
    /// Both directions are needed: the icon scales and moves its item, and the item finds its icon.
    /// Whatever ends a drag must clear both.
    /// </summary>
    void link(ITEM item, DRAGDROP icon)
    {
        item.dragAndDropItem = icon;
        icon.dragObject = item;
        _currentItem = item;
    }

    Vector2 testPoint(ITEM item) =>
        _useFingerPositionForRecycle ? item.transformer.screenPosition : _onCamera.WorldToScreen(item.Transform.Position).XY();
}
