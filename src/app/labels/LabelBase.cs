using LabelAnchors = Anatomo.Labels.QVLabelDefinition.LabelAnchors;

namespace Anatomo.Labels;

/// <summary>What world and canvas labels share: hanging on an anchor, following it, and being dragged from one anchor to another.</summary>
public abstract class LabelBase : Component, IQVLabel
{
    protected const float FlightSeconds = 0.5f;

    const float SameRotation = 0.999999f;

    /// <summary>The parent of the dot and the line.</summary>
    public SceneObject dotAndLineContainer = null!;

    /// <summary>Makes the next late frame place the label again.</summary>
    protected bool _dirty;

    protected QVLabelDefinition? _closestDef;
    protected int _closestDefAnchorIndex = -1;

    Transform? _cachedRelativeTransform;
    Vector3 _lastRelativePos;
    Vector2 _lastRelativeScale;
    Quaternion _lastRelativeRotation;
    Tween? flight;
    bool isDragged;

    public QVLabelDefinition? currentDefinition { get; set; }

    public int currentAnchorIndex { get; set; }

    /// <summary>The anchor follows a transform, so the label does too.</summary>
    public bool needsUpdate { get; set; }

    public SceneObject gameObject => Owner;

    /// <summary>Has a definition; the labels setting may still hide it.</summary>
    public abstract bool isShown { get; set; }

    public abstract LabelItemBase Item { get; }

    /// <summary>
    /// Hidden while it hangs, because what it names is not drawn under its dot, as where a cross-section wipes it away: see
    /// <see cref="LabelArranger"/>. A loose label is never veiled.
    /// </summary>
    public bool isVeiled
    {
        get;
        set
        {
            value &= !isFreeFloating();
            if (value == field)
                return;

            field = value;
            Item.Owner.SetActive(!value);
            if (Anchor is { } anchor)
                dotAndLineContainer.SetActive(ShowsDotAndLine(anchor));
        }
    }

    /// <summary>Pixels by which the text and the line's end stand aside: see <see cref="LabelArranger"/>.</summary>
    public Vector2 Nudge
    {
        get;
        set
        {
            _dirty |= value != field;
            field = value;
        }
    }

    protected abstract LabelDotBase Dot { get; }

    protected abstract LabelLineBase Line { get; }

    /// <summary>Null unless the label has somewhere to hang.</summary>
    protected virtual LabelAnchors? Anchor =>
        currentDefinition is { anchors: { Count: > 0 } anchors } ? anchors[Math.Clamp(currentAnchorIndex, 0, anchors.Count - 1)] : null;

    /// <summary>In the space that this kind of label is laid out in: the world, or the screen.</summary>
    protected abstract Vector2 TextPosition { get; set; }

    public bool isFreeFloating() => !Item.isLocked;

    /// <summary>Hangs the label on its current anchor; false, with nothing changed, when it has none.</summary>
    public bool conformToCurrentDefinition(bool animateLabelItem)
    {
        if (Anchor is not { } anchor)
            return false;

        // The end of the drag decides where the label goes.
        if (isDragged)
            return true;

        _cachedRelativeTransform = anchor.relativeTo;
        needsUpdate = anchor.relativeTo.Exists();
        Dot.mode = LabelDotBase.Mode.FullSize;
        PlaceDotAndLine(anchor, animateLabelItem);
        Line.mode = LabelLineBase.Mode.Extended;
        dotAndLineContainer.SetActive(ShowsDotAndLine(anchor));
        LockText(anchor.textAnchor);

        flight?.Kill();
        if (!animateLabelItem)
            TextPosition = TextPoint(anchor);
        else if (!needsUpdate)
            flight = Tweens.To(() => TextPosition, place => TextPosition = place, TextPoint(anchor), FlightSeconds, this);

        OnAttached(animateLabelItem);
        return true;
    }

    public void drop()
    {
        // Drawn, and so touched, in front of the labels that still hang, wherever it comes to rest.
        Transform.MoveToLastSibling();
        isVeiled = false;
        flight?.Kill();
        Dot.mode = LabelDotBase.Mode.Invisible;
        Line.mode = LabelLineBase.Mode.Invisible;
        Item.isLocked = false;
        OnDetached();
    }

    public void updateConnectedLabel()
    {
        if (isFreeFloating() || Anchor is not { } anchor)
            return;

        var target = TextPoint(anchor);
        var isFlyingIn = needsUpdate && Line.isAnimating();
        TextPosition = isFlyingIn ? Vectors.Slerp(TextPosition.WithZ(), target.WithZ(), Scalar.Clamp01(Line.percentExtended)).XY() : target;
    }

    public void updateConnectedLine()
    {
        if (isFreeFloating() || Anchor is not { } anchor)
            return;

        var isAnimating = Line.isAnimating();
        PlaceDotAndLine(anchor, isAnimating);
        if (isAnimating)
            Line.mode = Line.mode;
    }

    /// <summary>The plate without its nudge, the dot and the line's end, in pixels; false unless the label has a text and an anchor.</summary>
    public bool TryMeasure(out Rect plate, out Vector2 dot, out Vector2 lineEnd)
    {
        (plate, dot, lineEnd) = (default, default, default);
        if (!IsRunning || Item.text.Length == 0 || Anchor is not { } anchor || currentDefinition?.onCamera is not { } camera)
            return false;

        plate = PlateOnScreen(anchor, camera);
        dot = camera.WorldToScreen(anchor.sourceWorldAnchor).XY();
        lineEnd = camera.WorldToScreen(LineEnd(anchor)).XY();
        return true;
    }

    protected bool ShowsDotAndLine(LabelAnchors anchor) => !isVeiled && !anchor.hideDotAndLine && Item.text.Length > 0;

    protected abstract Rect PlateOnScreen(LabelAnchors anchor, Camera camera);

    /// <summary>In the world, without the nudge.</summary>
    protected abstract Vector3 LineEnd(LabelAnchors anchor);

    protected abstract Vector2 TextPoint(LabelAnchors anchor);

    protected abstract void PlaceDot(LabelAnchors anchor);

    protected abstract void PlaceDotAndLine(LabelAnchors anchor, bool animate);

    protected abstract void LockText(TextAnchor side);

    protected abstract void FindClosestAnchor();

    protected abstract void OnAttached(bool animated);

    protected abstract void OnDetached();

    protected void BeginDrag()
    {
        flight?.Kill();
        Item.isLocked = true;
        Line.mode = LabelLineBase.Mode.Invisible;
        (isDragged, needsUpdate) = (true, false);
        (_closestDef, _closestDefAnchorIndex) = (null, -1);
    }

    protected void PreviewSnap()
    {
        FindClosestAnchor();
        if (_closestDef is not null)
            PlaceDot(_closestDef.anchors[_closestDefAnchorIndex]);
        Dot.mode = _closestDef is null ? LabelDotBase.Mode.Invisible : LabelDotBase.Mode.HalfSize;
    }

    protected void EndDrag()
    {
        isDragged = false;
        FindClosestAnchor();
        if (_closestDef is null)
        {
            drop();
            return;
        }

        (currentDefinition, currentAnchorIndex) = (_closestDef, _closestDefAnchorIndex);
        conformToCurrentDefinition(true);
    }

    protected override void OnDisabled() => isDragged = false;

    protected override void OnLateFrame()
    {
        if (isDragged || flight is { IsAlive: true })
            return;

        var isFollowing = needsUpdate && (FollowedHasMoved() || Line.isAnimating());
        if (!isFollowing && !_dirty)
            return;

        // A text that flies in must be placed once more when the line has stopped.
        _dirty = Line.isAnimating();
        updateConnectedLabel();
        updateConnectedLine();
    }

    bool FollowedHasMoved()
    {
        if (_cachedRelativeTransform.OrNull() is not { } followed)
            return false;

        var (position, scale, rotation) = (followed.Position, followed.WorldScale.XY(), followed.Rotation);
        if (position == _lastRelativePos && scale == _lastRelativeScale && Quaternion.Dot(rotation, _lastRelativeRotation) > SameRotation)
            return false;

        (_lastRelativePos, _lastRelativeScale, _lastRelativeRotation) = (position, scale, rotation);
        return true;
    }
}
