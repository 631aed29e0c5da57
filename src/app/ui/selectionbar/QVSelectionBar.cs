namespace Anatomo.Ui.SelectionBar;

/// <summary>A scrolling strip of items. A pan along it scrolls, and a pan across it pulls the item under the finger off.</summary>
public partial class QVSelectionBar : QVScrollArea
{
    public const string OnSelectionBarMessage = "OnSelectionBar";
    public const string OffSelectionBarMessage = "OffSelectionBar";
    public const string TappedItemMessage = "SelectionBarItemOnTap";
    public const string ItemRefreshedMessage = "SelectionBarItemRefreshed";

    /// <summary>The camera that shows the bar; the main camera if empty.</summary>
    public Camera selectionBarCamera = null!;

    /// <summary>The camera of the world that items are pulled into; the main camera if empty.</summary>
    public Camera pullOffItemCamera = null!;

    /// <summary>Builds one item a frame.</summary>
    public bool asyncLoadItems;

    /// <summary>The gap between two items.</summary>
    public float padding = 2f;

    /// <summary>Spaces the items by the size of their art.</summary>
    public bool accountForItemsBounds = true;

    /// <summary>Scales each item to the bar's thickness.</summary>
    public bool scaleItemToFit = true;

    /// <summary>A fitted item is no longer than the bar is thick, either.</summary>
    public bool limitOpposingDimension = true;

    /// <summary>The margin on both sides of a fitted item, across the bar.</summary>
    public float paddingOppositeDirectionOfScroll;

    /// <summary>The room before the first item and after the last.</summary>
    public float extraPaddingOnEnds = 2f;

    /// <summary>Shifts the row across the bar.</summary>
    public float heightOffset;

    /// <summary>Makes each item's slot a snap point.</summary>
    public bool setupSnapIndicesForItems;

    /// <summary>Given to every item made for the bar.</summary>
    [QVLayer]
    public int selectionBarLayer = 5;

    [SortingLayerName]
    public int selectionBarSortingLayer;

    /// <summary>Fits this object's box collider to the row.</summary>
    public bool matchColliderToBounds = true;

    /// <summary>Hides the items that lie outside that collider.</summary>
    public bool hideItemWhenOutsidePanelBackground;

    /// <summary>The items, in order.</summary>
    public List<SceneObject> itemPrefabs = [];

    readonly List<QVSelectionBarItem> _items = [];
    float _prefabsInterval;
    BoxCollider? _touchCollider;

    public delegate void QVSelectionBarInitializeFinishedEvent(QVSelectionBar bar);

    public event QVSelectionBarInitializeFinishedEvent? SelectionBarLoadFinished;

    /// <summary>In the order in which they were made: the replacement of a pulled item comes last.</summary>
    public IReadOnlyList<QVSelectionBarItem> items => _items;

    public bool hasFinishedLoading { get; private set; }

    int along => horizontalScroll ? 0 : 1;

    int across => 1 - along;

    public virtual void init()
    {
        defaultCameras();
        foreach (var template in itemPrefabs)
            AddItem(template, shouldClone: true);
        finishLoading();
    }

    /// <param name="shouldClone">Off, the object itself joins the bar.</param>
    public QVSelectionBarItem AddItem(SceneObject template, bool shouldClone)
    {
        var index = _items.Count;
        var box = measure(template);
        var scale = template.Transform.LocalScale;
        if (scaleItemToFit && fit(scale == Vector3.Zero ? box.Size : box.Size.DividedBy(scale)) is > 0f and var fitted)
            scale = new(fitted);

        var slot = nextSlot(box, scale, isFirst: index == 0);
        var item = shouldClone ? clonePrefab(template, index, scale, Transform.ParentTransformPoint(slot.WithZ())) : adopt(template, scale);
        item.Transform.LocalPosition = slot.WithZ();
        if (setupSnapIndicesForItems)
            snapIndices.Add(slot);
        _items.Add(item);
        return item;
    }

    /// <summary>Lays the items out again, at the sizes they have now.</summary>
    public void Layout()
    {
        _prefabsInterval = extraPaddingOnEnds;
        foreach (var (index, item) in _items.Index())
        {
            // An item is measured at its present scale, which therefore must not count a second time.
            var slot = nextSlot(measure(item.Owner), Vector3.One, isFirst: index == 0);
            item.Transform.LocalPosition = slot.WithZ();
            if (setupSnapIndicesForItems && index < snapIndices.Count)
                snapIndices[index] = slot;
        }
    }

    public void UpdateBoundsAndCollider()
    {
        var length = _prefabsInterval + extraPaddingOnEnds + padding / 2f;
        if (horizontalScroll)
        {
            bounds = bounds with { Width = MathF.Max(viewBounds.Width, length - bounds.X) };
        }
        else
        {
            // The items hang from the top, so that is the edge which stays.
            var height = MathF.Max(viewBounds.Height, length - bounds.Max.Y);
            bounds = bounds with { Y = bounds.Max.Y - height, Height = height };
        }
        if (matchColliderToBounds)
            fitCollider(_touchCollider);
    }

    public QVSelectionBarItem clonePrefab(SceneObject template, int index, Vector3 scale, Vector3 spawnLocation)
    {
        var clone = template.Copy(null, spawnLocation, Quaternion.Identity);
        clone.Transform.SetParent(content);
        var item = clone.GetOrAddComponent<QVSelectionBarItem>();
        if (item.usePrefabLocalScaleForOriginalScale)
            item.originalScale = clone.Transform.LocalScale;
        item.barLocalPosition = clone.Transform.LocalPosition;
        item.prefabIndex = index;
        item.barScale = scale;

        allowOwnPan(clone, false);
        QVLayerUtils.setLayerRecursively(clone, selectionBarLayer);
        QVLayerUtils.setSortingLayerRecursively(clone, selectionBarSortingLayer);
        if (item.allowScaleToFit)
            clone.Transform.LocalScale = scale;
        clone.Send(OnSelectionBarMessage, this);
        return item;
    }

    public QVSelectionBarItem clonePrefab(int index, Vector3 scale, Vector3 spawnLocation) =>
        clonePrefab(itemPrefabs[index], index, scale, spawnLocation);

    public QVSelectionBarItem clonePrefab(int index, float scale, Vector3 spawnLocation) =>
        clonePrefab(index, new Vector3(scale), spawnLocation);

    public QVSelectionBarItem clonePrefab(int index, Vector3 scale, Vector2 spawnLocation) =>
        clonePrefab(index, scale, spawnLocation.WithZ());

    /// <summary>None if the nearest item is not selectable.</summary>
    public QVSelectionBarItem? closestItemToPosition(Vector3 pos) =>
        _items.MinBy(item => Vector2.DistanceSquared(item.Transform.Position.XY(), pos.XY())) is { isSelectable: true } nearest
            ? nearest
            : null;

    public void SetInertia(bool on) => Enabled = on;

    public void clear() => clear(destroyChildren: true);

    public void clear(bool destroyChildren)
    {
        if (destroyChildren)
            content.DestroyChildren();
        _items.Clear();
        _prefabsInterval = extraPaddingOnEnds;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _prefabsInterval = extraPaddingOnEnds;
        _touchCollider = Get<BoxCollider>();
        if (asyncLoadItems)
            StartTask(loadOneByOne());
        else
            init();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!hideItemWhenOutsidePanelBackground || !_touchCollider.Exists())
            return;

        var panel = _touchCollider.Bounds;
        foreach (var item in _items)
            item.Owner.SetActive(panel.Contains(item.Transform.Position.SetZ(panel.Center.Z)));
    }

    static void allowOwnPan(SceneObject item, bool allowed) => item.GetInChildren<PanGesture>()?.Enabled = allowed;

    IEnumerable<Wait> loadOneByOne()
    {
        defaultCameras();
        for (var i = _items.Count; i < itemPrefabs.Count; i++)
        {
            AddItem(itemPrefabs[i], shouldClone: true);
            yield return Wait.NextFrame;
        }
        finishLoading();
    }

    void defaultCameras()
    {
        selectionBarCamera ??= Camera.Main!;
        pullOffItemCamera ??= Camera.Main!;
    }

    void finishLoading()
    {
        UpdateBoundsAndCollider();
        hasFinishedLoading = true;
        SelectionBarLoadFinished?.Invoke(this);
    }

    /// <summary>The box around the art, from the object's own position.</summary>
    Bounds measure(SceneObject item)
    {
        if (!accountForItemsBounds && !scaleItemToFit)
            return default;

        var box = QVMeasuring.worldBoundsOfRenderers(item);
        return box with { Center = box.Center - item.Transform.Position };
    }

    float fit(Vector3 size)
    {
        var room = bounds.Size[across] - 2f * paddingOppositeDirectionOfScroll;
        var limiting = limitOpposingDimension ? MathF.Max(size.X, size.Y) : size[across];
        return limiting > 1e-5f ? room / limiting : 0f;
    }

    Vector2 nextSlot(Bounds box, Vector3 scale, bool isFirst)
    {
        var halfLength = box.Extents[along] * scale[along];
        _prefabsInterval += halfLength + (isFirst ? padding / 2f : padding);
        var middle = bounds.Size[across] / 2f + heightOffset;
        var slot = horizontalScroll ? new Vector2(_prefabsInterval, middle) : new Vector2(middle, -_prefabsInterval);
        _prefabsInterval += halfLength + padding / 2f;
        return slot - (box.Center * scale).XY();
    }

    QVSelectionBarItem adopt(SceneObject newcomer, Vector3 scale)
    {
        var item = newcomer.GetOrAddComponent<QVSelectionBarItem>();
        item.barScale = scale;
        item.barLocalPosition = item.Transform.LocalPosition;
        item.Transform.SetParent(content, keepWorld: false);
        item.Transform.LocalScale = scale;
        return item;
    }
}
