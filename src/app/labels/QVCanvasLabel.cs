/*
 * Handles one label on a pixel canvas: pointer input, its camera and screen orientation decide
 * where text, dot and line go. Clicks and drags go to the base class's drop and snap logic, which
 * calls back into the overrides here to place the parts and to search for an anchor. World anchors
 * pass through OnScreen, so without a camera on the current definition there is no anchor to hang
 * on. Events tell the manager what happened, and it answers with sound and an upward bump. While
 * the text is unlocked, QVCanvasLabelItem moves it by itself.
 */
using LabelAnchors = Anatomo.Labels.QVLabelDefinition.LabelAnchors;

namespace Anatomo.Labels;

/// <summary>
/// A label on a canvas whose units are screen pixels. One click knocks it off and another sends it home. Its own rect is the area
/// that it falls in, and its parts are anchored at that area's lower left.
/// </summary>
public sealed class QVCanvasLabel : LabelBase, IDragHandler, IClickHandler
{
    const float FadeSeconds = 0.35f;

    public QVCanvasLabelItem labelItem = null!;
    public QVCanvasLabelLine labelLine = null!;
    public QVCanvasLabelDot labelDot = null!;

    /// <summary>
    /// The state asked for, not the one on screen: it turns false when a fade-out starts, while the
    /// object stays switched on until that ends.
    /// </summary>
    bool _active;
    Canvas? _canvas;
    CanvasRect? _canvasRectTransform;
    CanvasRect? _rectTransform;
    LabelArranger? arranger;

    public delegate void QVCanvasLabelEvent(QVCanvasLabel label);

    public delegate void QVCanvasLabelMoveStartedEvent(QVCanvasLabel label, bool wasAttached);

    public delegate void QVCanvasLabelAttachedEvent(QVCanvasLabel label, bool animated);

    public event QVCanvasLabelEvent? LabelMoved;
    public event QVCanvasLabelEvent? LabelMoveEnded;
    public event QVCanvasLabelEvent? LabelDetached;
    public event QVCanvasLabelEvent? LabelTappedOff;
    public event QVCanvasLabelMoveStartedEvent? LabelMoveStarted;
    public event QVCanvasLabelAttachedEvent? LabelAttached;

    /// <summary>
    /// The manager sets it when it adopts the label. While it is null, FindClosestAnchor finds
    /// nothing.
    /// </summary>
    public QVCanvasLabelManager.LabelAndDefinitions? owningList { get; set; }

    public Canvas canvas => _canvas ??= GetInParents<Canvas>(includeInactive: true)!;

    public CanvasRect canvasRectTransform => _canvasRectTransform ??= CanvasRect.Of(canvas.Owner);

    public CanvasRect rectTransform => _rectTransform ??= CanvasRect.Of(Owner);

    /// <summary>How far above the area's bottom a loose text comes to rest, in pixels.</summary>
    public float floor => arranger?.Floor ?? 0f;

    /// <summary>Setting it fades the label in or out.</summary>
    public bool active
    {
        get => _active;
        set
        {
            // OnFrame assigns this property again and again, so an equal value must not restart
            // the fade.
            if (value == _active)
                return;

            _active = value;
            Tweens.KillOwnedBy(this);
            // The object has to be on before a fade-in can be seen; for a fade-out it goes off
            // only when the text's fade completes.
            if (value)
                Owner.SetActive(true);

            var alpha = value ? 1f : 0f;
            labelLine.fadeTo(alpha, FadeSeconds).OwnedBy(this);
            labelDot.fadeTo(alpha, FadeSeconds).OwnedBy(this);
            labelItem.fadeTo(alpha, FadeSeconds).OwnedBy(this).OnComplete(() => Owner.SetActive(value));
        }
    }

    public override bool isShown { get => active; set => active = value; }

    public override LabelItemBase Item => labelItem;

    protected override LabelDotBase Dot => labelDot;

    protected override LabelLineBase Line => labelLine;

    /// <summary>
    /// Anchors are in the world and can't be mapped to pixels without a camera, so a definition
    /// without one counts as having no anchor.
    /// </summary>
    protected override LabelAnchors? Anchor => currentDefinition?.onCamera is null ? null : base.Anchor;

    protected override Vector2 TextPosition
    {
        get => labelItem.rectTransform.AnchoredPosition;
        set => labelItem.rectTransform.AnchoredPosition = value;
    }

    /// <summary>
    /// A value outside the nine anchors gives the middle, 0.5 on both axes.
    /// LabelAnchors.extraTextPadding then yields no gap, as 1 - 2 * 0.5 is 0.
    /// </summary>
    public static Vector2 mapAnchorToVector2(TextAnchor textAnchor) =>
        textAnchor is >= TextAnchor.UpperLeft and <= TextAnchor.LowerRight ? textAnchor.Fraction() : new(0.5f);

    public void setDraggedPosition(PointerEvent eventData)
    {
        // If the pointer can't be projected onto the canvas, the text stays where the last
        // successful call put it.
        if (!canvasRectTransform.ScreenToWorld(eventData.Position, eventData.PressCamera, out var point))
        {
            Log.Info($"Drag failed, screen pos: {eventData.Position} plane: {canvas.Name}");
            return;
        }

        labelItem.Transform.Position = point;
        labelItem.Transform.Rotation = canvas.Transform.Rotation;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        setDraggedPosition(pointer);
        // isLocked is read before BeginDrag runs, so listeners learn whether the label was hanging
        // before this drag. The manager pulses its detach sound only if it was.
        LabelMoveStarted?.Invoke(this, labelItem.isLocked);
        BeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The text moves first because the anchor search measures from TextPosition.
        setDraggedPosition(pointer);
        PreviewSnap();
        LabelMoved?.Invoke(this);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // The drag is settled before the event, so listeners see the outcome. QVLabel does it the
        // other way round.
        EndDrag();
        LabelMoveEnded?.Invoke(this);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isFreeFloating())
        {
            conformToCurrentDefinition(true);
            return;
        }

        // The drop comes before the event because the manager answers the event with a velocity
        // bump, and a later change of isLocked would wipe that out.
        drop();
        LabelTappedOff?.Invoke(this);
    }

    protected override void OnCreated()
    {
        // The item needs this link to fall: without a label its physics step does nothing.
        labelItem.label = this;
        arranger = GetInParents<LabelArranger>();
    }

    protected override void OnEnabled()
    {
        // Sets the field and not the property, since an object that was switched on from outside
        // needs no fade.
        _active = true;
        labelItem.LabelItemTranslated += OnTranslated;
        QVCameraChangeNotifier.CameraChangedGlobal += OnCameraChanged;
        QVOrientationChangeNotifier.OrientationChanged += OnOrientationChanged;
    }

    protected override void OnDisabled()
    {
        labelItem.LabelItemTranslated -= OnTranslated;
        // This notifier's event and the next are static and would go on calling a label that is
        // switched off.
        QVCameraChangeNotifier.CameraChangedGlobal -= OnCameraChanged;
        QVOrientationChangeNotifier.OrientationChanged -= OnOrientationChanged;
        base.OnDisabled();
    }

    // Enabling counts as being shown, so a label whose definitions left while labels were off must hide again.
    protected override void OnFrame() => active &= currentDefinition is not null;

    protected override void OnDestroyed() => Tweens.Kill(this);

    /// <summary>
    /// The pivot is the share of the size that lies left of and below the anchor. With the anchor
    /// at (400, 300), a size of (100, 40) and a pivot of (0, 0.5), the plate starts at (400, 280).
    /// </summary>
    protected override Rect PlateOnScreen(LabelAnchors anchor, Camera camera) =>
        new(OnScreen(anchor.textWorldAnchor) - labelItem.drawnSize * labelItem.rectTransform.Pivot, labelItem.drawnSize);

    protected override Vector3 LineEnd(LabelAnchors anchor) => anchor.deltaWorldAnchor;

    protected override Vector2 TextPoint(LabelAnchors anchor) => OnScreen(anchor.textWorldAnchor) + Nudge;

    protected override void PlaceDot(LabelAnchors anchor) => labelDot.rectTransform.AnchoredPosition = OnScreen(anchor.sourceWorldAnchor);

    protected override void PlaceDotAndLine(LabelAnchors anchor, bool animate)
    {
        PlaceDot(anchor);
        // The line's end takes the same Nudge as the text in TextPoint, so the two stay together,
        // while the dot stays on the part.
        labelLine.setLine(OnScreen(anchor.sourceWorldAnchor), OnScreen(anchor.deltaWorldAnchor) + Nudge, animate);
    }

    protected override void LockText(TextAnchor side)
    {
        // The pivot makes the chosen side of the text the point that AnchoredPosition places.
        // Locking then stops the fall and clears the velocity if the text was loose.
        labelItem.rectTransform.Pivot = mapAnchorToVector2(side);
        labelItem.isLocked = true;
    }

    /// <summary>
    /// Measures from the text's pivot in pixels, as the manager's Reach does. The index of the
    /// anchor comes back through the ref argument.
    /// </summary>
    protected override void FindClosestAnchor() =>
        _closestDef = owningList?.closestAcceptableDefinition(TextPosition, Owner.Layer, ref _closestDefAnchorIndex);

    protected override void OnAttached(bool animated) => LabelAttached?.Invoke(this, animated);

    protected override void OnDetached() => LabelDetached?.Invoke(this);

    /// <summary>
    /// Gives the area's lower left if the definition has no camera.
    /// </summary>
    Vector2 OnScreen(Vector3 world) => currentDefinition?.onCamera?.WorldToScreen(world).XY() ?? Vector2.Zero;

    void OnCameraChanged(QVCameraChangeNotifier notifier)
    {
        // Other cameras don't affect where this label's anchors appear.
        if (notifier.onCamera == currentDefinition?.onCamera)
            MapAgain();
    }

    void OnOrientationChanged(QVOrientationChangeNotifier notifier) => MapAgain();

    void MapAgain()
    {
        // A loose text keeps its place; only a hanging one is put on its anchor again at once,
        // without animation.
        _dirty = true;
        if (labelItem.isLocked)
            conformToCurrentDefinition(false);
    }

    void OnTranslated(QVCanvasLabelItem item)
    {
        // Conforming comes first, so the visibility set below has the last word. An empty
        // translation hides text, plate, dot and line; a missing anchor alone doesn't hide the dot
        // and line.
        conformToCurrentDefinition(false);
        var hasText = item.text.Length > 0;
        dotAndLineContainer.SetActive(hasText && !isVeiled && Anchor is not { hideDotAndLine: true });
        item.textMesh.Owner.SetActive(hasText);
        item.background?.Owner.SetActive(hasText);
    }
}
