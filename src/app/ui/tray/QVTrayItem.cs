namespace Anatomo.Ui.Tray;

/// <summary>An entry of a tray, which can unfold children below itself. Its components get the tray's gestures as plain messages.</summary>
public class QVTrayItem : Component, IAudioVariable
{
    public const float ANIMATION_TIME = 0.25f;
    const float ChildSeconds = ANIMATION_TIME / 2f;

    /// <summary>Whether gestures can reach it.</summary>
    public bool isSelectable = true;

    /// <summary>Room above and below its art.</summary>
    public float topMargin, bottomMargin;

    /// <summary>Room below the last child.</summary>
    public float expandedBottomPadding;

    /// <summary>The line drawn along the entry and its children while they are unfolded.</summary>
    public Slice3Line? inlay;

    /// <summary>As a child, it glides into and out of its place.</summary>
    public bool animateSelfInExpandAndCollapse = true;

    /// <summary>Its scale as a child, unfolded and folded away.</summary>
    public Vector3 expandedItemScale = Vector3.One, collapsedItemScale = Vector3.One;

    /// <summary>Unfolds before its first frame.</summary>
    public bool expandTrayOnStart;

    /// <summary>Inactive objects below this one, from the top.</summary>
    public QVTrayItem[] childItems = [];

    /// <summary>The tray leaves it out on these.</summary>
    public Platform[] invalidPlatforms = [];

    /// <summary>The tray leaves it out, and the entry after it too.</summary>
    public bool isDisabled;

    [Transient]
    public QVTray? owningTray;

    /// <summary>From its middle to its top and its bottom, margins included. Set by the tray.</summary>
    [Transient]
    public float topOffset, childOffset;

    protected float _extraHeight;
    bool _expanded;
    QVAudioVariableInfo? tapTrayItemAudio;

    public bool invalidOnThisPlatform => invalidPlatforms.Contains(Game.Current.Devices.Platform);

    public virtual void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Tap Tray Item", ref tapTrayItemAudio);

    public void triggerTapItemAudio() => SFX.pulseValue(tapTrayItemAudio);

    public void expand()
    {
        if (_expanded)
            return;

        _expanded = true;
        _extraHeight = 0f;
        foreach (var child in childItems)
            _extraHeight += child.unfoldBelow(childOffset + _extraHeight);
        _extraHeight += expandedBottomPadding;

        if (owningTray.OrNull()?.addHeightAtItem(this, _extraHeight, ANIMATION_TIME, 0) is { } makingRoom)
            makingRoom.OnComplete(() => setInlayVisible(_expanded));
        else
            setInlayVisible(true);
    }

    public void collapse()
    {
        if (!_expanded)
            return;

        setInlayVisible(false);
        foreach (var child in childItems)
            child.foldAway();
        owningTray.OrNull()?.addHeightAtItem(this, -_extraHeight, ANIMATION_TIME, 0);
        _extraHeight = 0f;
        _expanded = false;
    }

    public virtual void setInlayVisible(bool visible) => layLine(inlay, topOffset, -(childOffset + _extraHeight), visible);

    /// <summary>This entry, or an active, selectable child that is nearer.</summary>
    public QVTrayItem closestItemToPosition(Vector3 pos, out float closeSqDist)
    {
        var closest = this;
        closeSqDist = squaredDistanceTo(pos);
        foreach (var child in childItems)
        {
            if (child.Owner.IsActive && child.isSelectable && child.squaredDistanceTo(pos) is var distance && distance < closeSqDist)
                (closest, closeSqDist) = (child, distance);
        }
        return closest;
    }

    internal (float HalfHeight, Vector2 OffCenter) measure()
    {
        var box = QVMeasuring.worldBoundsOfRenderers(Owner);
        return (box.Extents.Y, (box.Center - Transform.Position).XY());
    }

    protected static void layLine(Slice3Line? line, float top, float bottom, bool visible)
    {
        if (!line.Exists())
            return;

        // Activated first, because a line takes its ends from its pieces when it is created.
        line.Owner.SetActive(visible);
        line.pointA = new(0f, top);
        line.pointB = new(0f, bottom);
        line.calculate();
    }

    protected override void OnStarted()
    {
        foreach (var child in childItems)
            child.owningTray = owningTray;
        QVAudioVariableMasterList.registerAudioVariables(this);
        if (expandTrayOnStart)
            expand();
    }

    void OnTrayItemTapped(Gesture gesture) => passOnTouch(gesture, QVTray.TAP_MESSAGE, "OnTap");

    void OnTrayItemPressed(Gesture gesture) => passOnTouch(gesture, QVTray.PRESS_MESSAGE, "OnPress");

    void OnTrayItemReleased(Gesture gesture) => passOnTouch(gesture, QVTray.RELEASE_MESSAGE, "OnRelease");

    void OnTrayItemPanStarted(Gesture gesture) => passOn(gesture, QVTray.PAN_START_MESSAGE, "OnPanStart");

    void OnTrayItemPan(Gesture gesture) => passOn(gesture, QVTray.PAN_MESSAGE, "OnPan");

    void OnTrayItemPanComplete(Gesture gesture) => passOn(gesture, QVTray.PAN_COMPLETE_MESSAGE, "OnPanComplete");

    void passOnTouch(Gesture gesture, string childMessage, string ownMessage)
    {
        triggerTapItemAudio();
        passOn(gesture, childMessage, ownMessage);
    }

    void passOn(Gesture gesture, string childMessage, string ownMessage)
    {
        var nearest = owningTray.Exists() ? closestItemToPosition(owningTray.pointOf(gesture), out _) : this;
        nearest.Owner.Send(nearest == this ? ownMessage : childMessage, gesture);
    }

    float squaredDistanceTo(Vector3 point) => Vector2.DistanceSquared(Transform.Position.XY(), point.XY());

    /// <summary>Takes its place this far below its parent's origin, and answers the height that it needs.</summary>
    float unfoldBelow(float depth)
    {
        Tweens.Kill(Transform);
        Owner.SetActive(true);
        Transform.LocalScale = expandedItemScale;
        var (halfHeight, offCenter) = measure();
        var place = (new Vector2(0f, -depth - topMargin - halfHeight) - offCenter).WithZ();
        if (animateSelfInExpandAndCollapse)
        {
            Transform.LocalScale = collapsedItemScale;
            Transform.TweenLocalPosition(place, ChildSeconds);
            Transform.TweenScale(expandedItemScale, ChildSeconds);
        }
        else
        {
            Transform.LocalPosition = place;
        }
        return topMargin + 2f * halfHeight + bottomMargin;
    }

    void foldAway()
    {
        Tweens.Kill(Transform);
        if (animateSelfInExpandAndCollapse)
        {
            Transform.TweenLocalY(0f, ChildSeconds).OnComplete(() => Owner.SetActive(false));
            Transform.TweenScale(collapsedItemScale, ChildSeconds);
            return;
        }

        Transform.SetLocalPositionY(0f);
        Transform.LocalScale = collapsedItemScale;
        Owner.SetActive(false);
    }
}
