/*
 * Handles one label made of world objects: taps, drags and camera zoom decide where text, dot and
 * line go. OnEnabled connects the gestures and the touch behaviour, whose handlers pass on to the
 * base class's drop, drag and snap logic. That logic calls back into the overrides here to place
 * the parts in world units. LockText and OnDetached switch the collider between hanging and loose,
 * and OnAttached and OnDetached choose which tap gesture listens. Events report each stage to
 * listeners.
 */
using LabelAnchors = Anatomo.Labels.QVLabelDefinition.LabelAnchors;

namespace Anatomo.Labels;

/// <summary>A label in the world. A tap knocks it off, a double tap sends it home, and a drag takes it to any of its anchors.</summary>
public sealed class QVLabel : LabelBase
{
    /// <summary>The text, with its body and collider.</summary>
    public QVLabelItem labelItem = null!;

    public QVLabelLine labelLine = null!;
    public QVLabelDot labelDot = null!;

    /// <summary>Moves the text; the manager's if empty.</summary>
    public TouchTransformBehavior? touchBehavior;

    /// <summary>
    /// Only one of the two tap gestures is enabled once the label has been attached or detached:
    /// the double tap while it is loose, the single tap while it hangs.
    /// </summary>
    public TapGesture doubleTapGesture = null!;
    public TapGesture singleTapGesture = null!;
    public PressGesture? pressGesture;

    /// <summary>Keeps the line's length on screen while the camera zooms, by the factor of the first of the scalers.</summary>
    public bool _inverseScaleLineDelta;

    /// <summary>What keeps the label's parts the same size on screen.</summary>
    public QVInverseScaleByCameraSize[] inverseScalers = [];

    /// <summary>
    /// From the text to the finger, taken when a drag starts. FindClosestAnchor adds it, so that
    /// the finger and not the text's own position is compared with the anchors.
    /// </summary>
    Vector2 _touchOffset;

    public delegate void QVLabelEvent(QVLabel label);

    public delegate void QVLabelMoveStartedEvent(QVLabel label, bool wasAttached);

    public delegate void QVLabelAttachedEvent(QVLabel label, bool animated);

    public event QVLabelEvent? LabelPressed;
    public event QVLabelEvent? LabelMoved;
    public event QVLabelEvent? LabelMoveEnded;
    public event QVLabelEvent? LabelDetached;
    public event QVLabelEvent? LabelTappedOff;
    public event QVLabelMoveStartedEvent? LabelMoveStarted;
    public event QVLabelAttachedEvent? LabelAttached;

    public QVLabelManager.LabelAndDefinitions? owningList { get; set; }

    public override bool isShown { get => Owner.ActiveSelf; set => Owner.SetActive(value); }

    public override LabelItemBase Item => labelItem;

    protected override LabelDotBase Dot => labelDot;

    protected override LabelLineBase Line => labelLine;

    protected override Vector2 TextPosition { get => labelItem.Transform.Position.XY(); set => labelItem.Transform.SetPositionXY(value); }

    /// <summary>
    /// Stays 1 until the first scaler is created. At a scale of 2, a delta of (1, 0.5) puts the
    /// line's end (2, 1) away from the dot.
    /// </summary>
    float DeltaScale => _inverseScaleLineDelta && inverseScalers is [{ IsCreated: true } first, ..] ? first.scale : 1f;

    /// <summary>
    /// Nudge is in pixels. Subtracting two projected points leaves only the distance, without the
    /// camera's own position: if 100 pixels make one unit, a nudge of 50 becomes 0.5. It is zero if
    /// the definition has no camera.
    /// </summary>
    Vector3 WorldNudge => Nudge != Vector2.Zero && currentDefinition?.onCamera is { } camera
        ? (camera.ScreenToWorld(Nudge) - camera.ScreenToWorld(Vector2.Zero)).WithZ()
        : Vector3.Zero;

    /// <summary>
    /// Only the line is scaled; the offset from its end to the text keeps its length in world
    /// units.
    /// </summary>
    public Vector3 textWorldAnchor(LabelAnchors anchor) => anchor.textWorldAnchorWithScale(DeltaScale);

    public Vector3 deltaWorldAnchor(LabelAnchors anchor) => anchor.deltaWorldAnchorWithScale(DeltaScale);

    protected override void OnCreated() => labelItem.label = this;

    protected override void OnEnabled()
    {
        // The manager's behaviour is stored in the field, so OnDisabled unsubscribes from the same
        // object even if the manager is gone by then.
        touchBehavior ??= QVLabelManager.sharedInstance?.touchBehavior;
        touchBehavior?.TransformMoveStarted += OnMoveStarted;
        touchBehavior?.TransformMoved += OnMoved;
        touchBehavior?.TransformMoveEnded += OnMoveEnded;
        doubleTapGesture.Tapped += OnDoubleTapped;
        singleTapGesture.Tapped += OnSingleTapped;
        pressGesture?.Pressed += OnPressed;
        labelItem.LabelItemTranslated += OnTranslated;
        // Only the first scaler is heard, as DeltaScale reads only that one. It must stay first
        // while the label is enabled, or OnDisabled would unsubscribe from another.
        inverseScalers.FirstOrDefault()?.TransformChanged += OnZoomed;
    }

    protected override void OnDisabled()
    {
        touchBehavior?.TransformMoveStarted -= OnMoveStarted;
        touchBehavior?.TransformMoved -= OnMoved;
        touchBehavior?.TransformMoveEnded -= OnMoveEnded;
        doubleTapGesture.Tapped -= OnDoubleTapped;
        singleTapGesture.Tapped -= OnSingleTapped;
        pressGesture?.Pressed -= OnPressed;
        labelItem.LabelItemTranslated -= OnTranslated;
        inverseScalers.FirstOrDefault()?.TransformChanged -= OnZoomed;
        base.OnDisabled();
    }

    protected override Rect PlateOnScreen(LabelAnchors anchor, Camera camera)
    {
        // The plate's world scale serves as its size; without a plate the text's object stands in.
        // A middle of (5, 5) and a scale of (2, 1) give the corners (4, 4.5) and (6, 5.5), which
        // are then projected to the screen.
        var plate = labelItem.background ?? labelItem.Transform;
        var middle = textWorldAnchor(anchor) + labelItem.Transform.VectorToWorld(labelItem.background?.LocalPosition ?? Vector3.Zero);
        var half = plate.WorldScale / 2f;
        return Rect.Between(camera.WorldToScreen(middle - half).XY(), camera.WorldToScreen(middle + half).XY());
    }

    protected override Vector3 LineEnd(LabelAnchors anchor) => deltaWorldAnchor(anchor);

    /// <summary>
    /// Includes the nudge, as the line's end does in PlaceDotAndLine, so text and line move
    /// together.
    /// </summary>
    protected override Vector2 TextPoint(LabelAnchors anchor) => (textWorldAnchor(anchor) + WorldNudge).XY();

    protected override void PlaceDot(LabelAnchors anchor) => labelDot.Transform.SetPositionXY(anchor.sourceWorldAnchor);

    protected override void PlaceDotAndLine(LabelAnchors anchor, bool animate)
    {
        PlaceDot(anchor);
        labelLine.setLine(anchor.sourceWorldAnchor, deltaWorldAnchor(anchor) + WorldNudge, animate);
    }

    protected override void LockText(TextAnchor side)
    {
        // An empty text must show no plate and offer nothing to touch, so both plate and collider
        // go off with it.
        var hasText = labelItem.text.Length > 0;
        labelItem.textMesh.Anchor = side;
        labelItem.shadowTextMesh?.Anchor = side;
        labelItem.background?.Owner.SetActive(hasText);
        labelItem.isLocked = true;
        // A trigger still registers touches but doesn't push other bodies, so loose labels pass
        // through a hanging one. OnDetached makes it solid again.
        labelItem.boxCollider?.IsTrigger = true;
        labelItem.boxCollider?.Enabled = hasText;
        // Comes after the new text anchor, which shifts the text around its position and so moves
        // the area that the collider has to cover.
        labelItem.conformColliderToText();
    }

    /// <summary>
    /// Works in world units. If the text was at (2, 1) and the finger at (2.5, 1.2) when the drag
    /// began, a text now at (4, 3) is measured from (4.5, 3.2). Without an owning list nothing is
    /// found.
    /// </summary>
    protected override void FindClosestAnchor() =>
        _closestDef = owningList?.closestAcceptableDefinition(TextPosition + _touchOffset, Owner.Layer, ref _closestDefAnchorIndex);

    protected override void OnAttached(bool animated)
    {
        // Listeners run before the gestures are switched, so any Enabled value they set on these
        // two is overwritten.
        LabelAttached?.Invoke(this, animated);
        (singleTapGesture.Enabled, doubleTapGesture.Enabled) = (true, false);
    }

    protected override void OnDetached()
    {
        // Solid before the listeners run, so the loose text can come to rest on other colliders.
        labelItem.boxCollider?.IsTrigger = false;
        LabelDetached?.Invoke(this);
        (singleTapGesture.Enabled, doubleTapGesture.Enabled) = (false, true);
    }

    void OnMoveStarted(TouchTransformBehavior drag)
    {
        // isLocked is read before BeginDrag, so listeners learn whether the label was hanging when
        // the drag began.
        LabelMoveStarted?.Invoke(this, labelItem.isLocked);
        BeginDrag();
        // Without a pan gesture the offset is zero, and the search measures from the text itself.
        _touchOffset = drag.panGesture is { } pan ? pan.WorldCenter.XY() - TextPosition : Vector2.Zero;
    }

    void OnMoved(TouchTransformBehavior drag)
    {
        // The touch behaviour moves the text; this handler only reports the move and previews the
        // anchor.
        LabelMoved?.Invoke(this);
        PreviewSnap();
    }

    void OnMoveEnded(TouchTransformBehavior drag)
    {
        // Listeners hear of the end before EndDrag settles the label, so they still see it as it
        // was let go.
        LabelMoveEnded?.Invoke(this);
        EndDrag();
    }

    void OnSingleTapped(TapGesture tap)
    {
        // A loose label has nothing to be knocked off, and dropping it again would raise
        // LabelTappedOff a second time.
        if (isFreeFloating())
            return;

        drop();
        LabelTappedOff?.Invoke(this);
    }

    void OnDoubleTapped(TapGesture tap)
    {
        // A hanging label is already home and must not be sent there again.
        if (isFreeFloating())
            conformToCurrentDefinition(true);
    }

    void OnPressed(PressGesture press) => LabelPressed?.Invoke(this);

    void OnTranslated(QVLabelItem item) => conformToCurrentDefinition(false);

    /// <summary>
    /// The arguments aren't needed, since DeltaScale reads the scaler afresh when the parts are
    /// next placed.
    /// </summary>
    void OnZoomed(Vector3 newScale, Vector3 newPosition) => _dirty = true;
}
