namespace Anatomo.Runtime.Ui;

/// <summary>Shows part of a larger child, which is dragged, thrown or moved with the wheel.</summary>
public sealed class ScrollView : CanvasElement, IDragHandler, IWheelHandler
{
    const float CoastDamping = 3f;
    const float SpringRate = 14f;
    const float RestSpeed = 2f;
    const float OverscrollResistance = 0.35f;

    /// <summary>What scrolls; the first child when left out.</summary>
    public CanvasRect? Content;

    public Axis Direction = Axis.Vertical;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float WheelStep = 60f;

    /// <summary>The speed at which the content is coasting, in canvas units a second.</summary>
    [Transient]
    public Vector2 Velocity;

    float? pendingPosition;
    PointerEvent? dragger;
    float dragOffset;
    float lastOffset;

    /// <summary>
    /// 1 at the top and 0 at the bottom; sideways, 0 at the left and 1 at the right. A position that is set before there is
    /// anything to scroll is kept until there is.
    /// </summary>
    public float Position
    {
        get => pendingPosition ?? FlipIfVertical(Range > 0f ? Scalar.Clamp01(Offset / Range) : 0f);
        set
        {
            pendingPosition = Scalar.Clamp01(value);
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>How much of the content's length is in view, up to 1.</summary>
    public float VisibleFraction => Rect.Size.On(Direction) / MathF.Max(Rect.Size.On(Direction) + Range, 1e-3f);

    float Range => Content.Exists() ? MathF.Max(Content.Size.On(Direction) - Rect.Size.On(Direction), 0f) : 0f;

    /// <summary>The content moves up, or to the left, as the offset grows.</summary>
    Vector2 Forward => Direction == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>How far the content's top or left edge has gone past that of the view.</summary>
    float Offset
    {
        get => Content.Exists() ? Vector2.Dot(Content.Transform.LocalPosition.XY() + UpperLeft(Content) - UpperLeft(Rect), Forward) : 0f;
        set
        {
            if (Content.Exists() && MathF.Abs(value - Offset) > 1e-3f)
                Content.AnchoredPosition += Forward * (value - Offset);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsRunning || dragger is not null)
            return;

        dragger = pointer;
        pendingPosition = null;
        Velocity = Vector2.Zero;
        dragOffset = lastOffset = Offset;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragger != pointer)
            return;

        Rect.ScreenToLocal(pointer.Position, pointer.PressCamera, out var to);
        Rect.ScreenToLocal(pointer.Position - pointer.Delta, pointer.PressCamera, out var from);
        dragOffset += Vector2.Dot(to - from, Forward);
        Offset = Scalar.Lerp(Scalar.Clamp(dragOffset, 0f, Range), dragOffset, OverscrollResistance);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (dragger == pointer)
            dragger = null;
    }

    public void OnWheel(float notches)
    {
        if (!IsRunning)
            return;

        pendingPosition = null;
        Velocity = Vector2.Zero;
        Offset = Scalar.Clamp(Offset - notches * WheelStep, 0f, Range);
    }

    /// <summary>Runs after each frame's layout, when the content's length is known.</summary>
    internal void Settle()
    {
        if (pendingPosition is { } position)
        {
            Offset = FlipIfVertical(position) * Range;
            pendingPosition = Range > 0f ? null : position;
        }
        else if (dragger is not null)
        {
            Velocity = Vectors.Lerp(Velocity, Forward * (Offset - lastOffset) / Clock.FrameLength, 0.4f);
            lastOffset = Offset;
        }
        else
        {
            Coast(Clock.RealDelta);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Content ??= Transform.ChildCount > 0 ? CanvasRect.Of(Transform.Children[0].Owner) : null;
        HitArea.Ensure(Owner);
        if (Get<ClipArea>() is null)
            Owner.Add<ClipArea>();
    }

    protected override void OnDisabled() => (dragger, Velocity) = (null, Vector2.Zero);

    static Vector2 UpperLeft(CanvasRect rect) => new(rect.Rect.Min.X, rect.Rect.Max.Y);

    float FlipIfVertical(float fraction) => Direction == Axis.Vertical ? 1f - fraction : fraction;

    void Coast(float seconds)
    {
        var offset = Offset + Vector2.Dot(Velocity, Forward) * seconds;
        var overshoot = offset - Scalar.Clamp(offset, 0f, Range);
        var damping = overshoot == 0f ? CoastDamping : 2f * SpringRate;
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Exp(-damping * seconds);
        Offset = offset - overshoot * (MathF.Abs(overshoot) < 0.1f ? 1f : 1f - MathF.Exp(-SpringRate * seconds));
    }
}
