/*
 * Turns one pan on the bar into either a scroll or the pulling of an item. OnPanStart resets the
 * state, and OnPan asks decide until the pan has gone far enough one way; that choice then holds
 * until endPan. A scroll goes on to the base class, while a pull runs pullItemOffBar once and
 * hands later movements to the object through SelectedItemData. An ordinary item leaves the bar
 * itself and a new copy takes its place, whereas a proxy stays and a copy of its next prefab
 * leaves.
 */
namespace Anatomo.Ui.SelectionBar;

public partial class QVSelectionBar
{
    const float ProxyShrunkenScale = 0.1f;
    const float ProxyRegrowSeconds = 0.35f;
    const float ReplacementDistance = 5f;
    const float ReplacementSeconds = 0.3f;

    public bool canPullOffItems = true;

    /// <summary>The new parent of what is pulled off. If empty, it stays under the bar and scrolls with it.</summary>
    public Transform? parentOfPullOffItems;

    public bool userCanScroll = true;

    /// <summary>The distance along the bar after which a pan can only scroll.</summary>
    public float scrollThreshold = 0.2f;

    /// <summary>The distance across the bar after which a pan pulls an item: positive up or right, negative down or left.</summary>
    public float itemPullOffThreshold = 0.2f;

    /// <summary>Scrolls while a pan has passed neither distance.</summary>
    public bool defaultToScroll = true;

    /// <summary>Set at the first pan.</summary>
    [Transient]
    public bool hasInteracted;

    ActionPanelOnBoarding? actionPanelOnBoardingObject;
    Vector3 _initialPress;
    /// <summary>
    /// World movement summed since the pan began. pullItemOffBar adds it to the object, which so
    /// makes up the distance covered before the pull was recognised.
    /// </summary>
    Vector3 _gestureOffset;
    SelectedItemData? _selectedItem;
    State _state;

    public delegate void QVSelectionBarTappedEvent(QVSelectionBar bar, SceneObject? closestItem);

    public event QVSelectionBarTappedEvent? SelectionBarTapped;
    public event QVSelectionBarInitializeFinishedEvent? SelectionBarPanStarted;
    public event QVSelectionBarInitializeFinishedEvent? SelectionBarPan;
    public event QVSelectionBarInitializeFinishedEvent? SelectionBarPanEnded;

    public enum State
    {
        None,
        Scrolling,
        ItemSelect,
    }

    public void pullItemOffBar(QVSelectionBarItem item, PanGesture initialGesture)
    {
        var proxy = item as QVSelectionBarItemProxy;
        var moving = proxy is null ? item.Transform : spawnFrom(proxy).Transform;
        // Read before the drag moves the object, because replace needs the place and scale it had
        // in the bar.
        var (position, scale) = (moving.Position, moving.LocalScale);
        _selectedItem = new(moving.Owner, this);
        // Must be read before SetParent, while it is still relative to the bar's content; replace
        // slides the new copy to this point.
        item.barLocalPosition = moving.LocalPosition;
        // Without a moveable component nothing is detached or replaced. decide still enters
        // ItemSelect, so the rest of the pan does not scroll either.
        if (!_selectedItem.isMoveable)
            return;

        _selectedItem.OnPanStart(initialGesture);
        if (parentOfPullOffItems.Exists())
            moving.SetParent(parentOfPullOffItems);
        moving.Position += _gestureOffset;
        if (proxy is null)
            replace(item, position, scale);
        else
            regrow(proxy);
        moving.Owner.Send(OffSelectionBarMessage, this);
    }

    public void CancelDrag()
    {
        if (Get<PanGesture>() is not { } gesture)
            return;

        // Should the cancelled gesture also reach OnPanComplete, the second endPan finds no state
        // and no selected item, and changes nothing more.
        gesture.Cancel();
        endPan(gesture);
    }

    protected override void OnPanStart(PanGesture gesture)
    {
        actionPanelOnBoardingObject ??= Get<ActionPanelOnBoarding>();
        actionPanelOnBoardingObject?.cancelOnboardingWithPan();
        hasInteracted = true;
        _initialPress = gesture.WorldCenter;
        _gestureOffset = Vector3.Zero;
        _state = State.None;
        // Stops a running tween of the content and, if the bar is enabled, begins a drag in the
        // base class.
        OnPress(null);
        SelectionBarPanStarted?.Invoke(this);
    }

    protected override void OnPan(PanGesture gesture)
    {
        // Added before decide runs, so a pull that begins in this very event includes its
        // movement.
        _gestureOffset += gesture.WorldDelta;
        if (_state == State.ItemSelect)
            _selectedItem?.OnPan(gesture);
        else if (_state == State.Scrolling || (!decide(gesture) && defaultToScroll))
            base.OnPan(gesture);
        SelectionBarPan?.Invoke(this);
    }

    protected override void OnPanComplete(PanGesture gesture)
    {
        endPan(gesture);
        SelectionBarPanEnded?.Invoke(this);
    }

    /// <summary>
    /// Takes the place of the base class's snap. The event is raised even when the nearest item is
    /// not selectable, then with a null item.
    /// </summary>
    protected override void OnTap(TapGesture gesture)
    {
        var tapped = closestItemToPosition(selectionBarCamera.ScreenToWorld(gesture.ScreenPosition.WithZ()))?.Owner;
        tapped?.Send(TappedItemMessage, gesture);
        SelectionBarTapped?.Invoke(this, tapped);
    }

    static void regrow(QVSelectionBarItemProxy proxy)
    {
        proxy.Transform.LocalScale = new(ProxyShrunkenScale);
        proxy.Transform.TweenScale(proxy.barScale, ProxyRegrowSeconds);
        proxy.Owner.Send(ItemRefreshedMessage);
    }

    /// <summary>Answers whether the pan has now gone far enough to be a pull or a scroll.</summary>
    bool decide(PanGesture gesture)
    {
        var moved = gesture.WorldCenter - _initialPress;
        var outward = verticalScroll ? moved.X : moved.Y;
        // The sign of the threshold picks the side: on a vertical bar, 0.2 is passed by a move of
        // 0.3 to the right, and -0.2 by one of 0.3 to the left.
        var pulls = (horizontalScroll || verticalScroll)
            && (itemPullOffThreshold > 0f ? outward > itemPullOffThreshold : outward < itemPullOffThreshold);
        var scrolls = verticalScroll ? MathF.Abs(moved.Y) >= scrollThreshold : horizontalScroll && MathF.Abs(moved.X) > scrollThreshold;

        // Tested before the scroll, so a diagonal pan that passes both distances pulls.
        if (pulls && canPullOffItems)
        {
            // With no selectable item nearest to the press, the state stays None and the next pan
            // event asks again.
            if (closestItemToPosition(_initialPress) is not { } item)
                return false;

            allowOwnPan(item.Owner, true);
            pullItemOffBar(item, gesture);
            _state = State.ItemSelect;
        }
        else if (scrolls && userCanScroll)
        {
            _state = State.Scrolling;
        }
        return _state != State.None;
    }

    void endPan(PanGesture gesture)
    {
        // Lets OnFrame coast on the gathered velocity again.
        _dragging = false;
        if (_state == State.ItemSelect)
            _selectedItem?.OnPanComplete(gesture);
        _selectedItem = null;
        _state = State.None;
    }

    QVSelectionBarItem spawnFrom(QVSelectionBarItemProxy proxy)
    {
        var spawned = clonePrefab(proxy.getNextPrefab(), proxy.prefabIndex, proxy.barScale, proxy.spawnPoint);
        spawned.copyDisposalScale(proxy);
        // Matches barScale to the proxy's height: a proxy 2 high and a copy 4 high halve it. A
        // copy without height keeps its scale, which avoids a division by zero.
        if (QVMeasuring.worldBoundsOfRenderers(spawned.Owner).Size.Y is var height and not 0f)
            spawned.barScale *= QVMeasuring.worldBoundsOfRenderers(proxy.Owner).Size.Y / height;
        proxy.prepareClonedPrefab(spawned.Owner);
        // clonePrefab leaves the copy's own PanGesture disabled, so it is enabled for the object
        // that leaves the bar.
        allowOwnPan(spawned.Owner, true);
        return spawned;
    }

    void replace(QVSelectionBarItem pulled, Vector3 position, Vector3 scale)
    {
        // The copy starts 5 units to the right of a vertical bar's item, or below a horizontal
        // one's, and slides in from there.
        var offStage = verticalScroll ? position.XY().AddX(ReplacementDistance)
            : horizontalScroll ? position.XY().AddY(-ReplacementDistance)
            : Vector2.Zero;
        var replacement = clonePrefab(pulled.prefabIndex, scale, offStage);
        // clonePrefab stored the off-stage start here, so it is overwritten with the slot.
        replacement.barLocalPosition = pulled.barLocalPosition;
        replacement.copyDisposalScale(pulled);
        replacement.Transform.TweenLocalPosition(pulled.barLocalPosition, ReplacementSeconds).Eased(Ease.InOutSine);
        // Once out of the list, the pulled object can no longer be found by closestItemToPosition.
        _items.Remove(pulled);
        _items.Add(replacement);
    }

    /// <summary>The object that is being pulled, with those of its components that take the drag over.</summary>
    public sealed class SelectedItemData(SceneObject movingObject, QVSelectionBar fromBar)
    {
        public SceneObject currentMovingObject { get; } = movingObject;

        /// <summary>
        /// Collected once, when the pull begins; components added during the drag receive no calls.
        /// </summary>
        public IQVSelectionBarItemMoveable[] currentMovingItems { get; } =
            [.. movingObject.GetAllInChildren<IQVSelectionBarItemMoveable>()];

        public QVSelectionBar bar { get; } = fromBar;

        public bool isMoveable => currentMovingItems.Length > 0;

        public void OnPanStart(PanGesture gesture)
        {
            foreach (var moveable in currentMovingItems)
                moveable.SelectionBarOnPanStart(gesture, bar.selectionBarCamera, cameraOf(moveable));
        }

        public void OnPan(PanGesture gesture)
        {
            // A moveable may be destroyed during the drag. OrNull then skips the whole call,
            // cameraOf included.
            foreach (var moveable in currentMovingItems)
                moveable.OrNull()?.SelectionBarOnPan(gesture, bar.selectionBarCamera, cameraOf(moveable));
        }

        public void OnPanComplete(PanGesture gesture)
        {
            foreach (var moveable in currentMovingItems)
                moveable.OrNull()?.SelectionBarOnPanComplete(gesture, bar.selectionBarCamera, cameraOf(moveable));
        }

        /// <summary>
        /// Asked anew for each call, so an object that changes its layer in mid-drag moves over to
        /// the other camera.
        /// </summary>
        Camera cameraOf(IQVSelectionBarItemMoveable moveable) =>
            moveable.Owner.Layer == bar.selectionBarLayer ? bar.selectionBarCamera : bar.pullOffItemCamera;
    }
}
