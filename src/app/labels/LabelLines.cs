/*
 * Draws the line of a label, in the world or on a canvas, by changing a single length over time. A
 * subclass's setLine places and turns the line, works out its full length and passes on to
 * TakeNewLength, which draws that length at once or leaves it for the mode setter. The setter then
 * tweens DrawnLength to the full length or to zero. A caller that animates must therefore call
 * setLine first and set the mode afterwards.
 */
namespace Anatomo.Labels;

/// <summary>The line from a label's dot to its text. It grows out of the dot and shrinks back into it.</summary>
public abstract class LabelLineBase : Component
{
    public const float extendDuration = 0.5f;

    /// <summary>
    /// On frames 0 and 1 a change of mode jumps straight to its end.
    /// </summary>
    const int FirstAnimatedFrame = 2;

    /// <summary>
    /// Set while a new full length waits to be drawn, so that setting the mode it already has still
    /// starts a tween.
    /// </summary>
    bool _dirty;
    Mode _mode = Mode.Extended;
    Tween? _tweener;

    public enum Mode
    {
        Invisible,
        Extended,
    }

    public Mode mode
    {
        get => _mode;
        set
        {
            if (value == _mode && !_dirty)
                return;

            (_mode, _dirty) = (value, false);
            // Two live tweens would both write the length. The new one starts from wherever this
            // one left it.
            _tweener?.Kill();
            var isShown = value == Mode.Extended;
            var length = isShown ? FullLength : 0f;
            if (Clock.Frame < FirstAnimatedFrame)
            {
                DrawnLength = length;
                Drawing.SetActive(isShown);
                return;
            }

            // Switched on before it grows but off only after it has shrunk, so that both movements
            // can be seen.
            if (isShown)
                Drawing.SetActive(true);
            _tweener = Tweens.Between(DrawnLength, length, extendDuration, drawn => DrawnLength = drawn, this)
                .OnComplete(() => Drawing.SetActive(isShown));
        }
    }

    /// <summary>
    /// With 2 drawn of a full 4 this is 0.5; a full length of zero gives 0 instead of a division by
    /// zero.
    /// </summary>
    public float percentExtended => FullLength == 0f ? 0f : DrawnLength / FullLength;

    protected abstract float FullLength { get; }

    protected abstract float DrawnLength { get; set; }

    protected abstract SceneObject Drawing { get; }

    public bool isAnimating() => _tweener is { IsAlive: true };

    /// <summary>Animated, the new length is reached when <see cref="mode"/> is next set.</summary>
    protected void TakeNewLength(bool animate)
    {
        if (animate)
            _dirty = true;
        else
            DrawnLength = FullLength;
    }
}

public sealed class QVLabelLine : LabelLineBase
{
    const float Tolerance = 0.001f;

    /// <summary>On a child. The local x of its right piece is the length.</summary>
    public Slice3Horizontal line = null!;

    float _extendedX;

    protected override float FullLength => _extendedX;

    protected override SceneObject Drawing => line.Owner;

    protected override float DrawnLength
    {
        get => line.right.Transform.LocalPosition.X;
        set
        {
            line.right.Transform.SetLocalPositionX(value);
            line.calculateScalesAndPositions();
        }
    }

    public void setLine(Vector3 worldAnchorA, Vector3 worldAnchorB, bool animate)
    {
        // Must be read before the position is overwritten. The distance is squared, so moves of up
        // to about 0.03 units count as standing still.
        var hasMoved = Vector2.DistanceSquared(Transform.Position.XY(), worldAnchorA.XY()) > Tolerance;
        line.Transform.Angle = QVMath.angleOfVector(worldAnchorB - worldAnchorA);
        Transform.SetPositionXY(worldAnchorA);
        // Relies on the angle and position just set: local x now runs along the line, so without
        // scaling (0, 0) to (3, 4) gives 5.
        var length = line.Transform.PointToLocal(worldAnchorB).X;
        if (!hasMoved && MathF.Abs(length - _extendedX) <= Tolerance)
            return;

        _extendedX = length;
        TakeNewLength(animate);
    }

    // The fill cannot be measured while labels are off.
    protected override void OnEnabled() => line.calculateScalesAndPositions();
}

public sealed class QVCanvasLabelLine : LabelLineBase
{
    /// <summary>The line's image. This object's rect has its pivot at the line's start.</summary>
    public Graphic _graphic = null!;

    /// <summary>Taken off the length, in pixels.</summary>
    public float _endpointPadding;

    float _extendedLength;
    CanvasRect? _rectTransform;

    public CanvasRect rectTransform => _rectTransform ??= CanvasRect.Of(Owner);

    protected override float FullLength => _extendedLength;

    protected override SceneObject Drawing => Owner;

    protected override float DrawnLength
    {
        get => rectTransform.SizeDelta.X;
        set => rectTransform.SizeDelta = rectTransform.SizeDelta with { X = value };
    }

    public void setLine(Vector2 srcScreenPos, Vector2 destScreenPos, bool animate)
    {
        // Points 100 pixels apart with a padding of 8 give 92.
        _extendedLength = Vector2.Distance(srcScreenPos, destScreenPos) - _endpointPadding;
        Transform.LocalAngle = QVMath.angleOfVector(destScreenPos - srcScreenPos);
        rectTransform.AnchoredPosition = srcScreenPos;
        TakeNewLength(animate);
    }

    public Tween fadeTo(float alpha, float duration)
    {
        Tweens.Kill(_graphic);
        return _graphic.TweenAlpha(alpha, duration);
    }
}
