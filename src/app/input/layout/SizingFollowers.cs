namespace Anatomo.Input.Layout;

/// <summary>Recomputes whenever a relative sizing has, for as long as it is enabled.</summary>
public abstract class SizingFollower : Component
{
    /// <summary>The sizing that is followed.</summary>
    public QVRelativeSizing? sizing;

    /// <summary>The width and height in the world that the sizing covers; none without its camera.</summary>
    protected Vector2? coveredSize => sizing?.onCamera.OrNull()?.ViewSize * sizing?.percent;

    protected abstract void follow();

    protected void scaleTo(Vector2 scale) => Transform.LocalScale = scale.WithZ(Transform.LocalScale.Z);

    protected override void OnCreated() => follow();

    protected override void OnEnabled() => sizing?.OnSizeChange += sizeChanged;

    protected override void OnDisabled() => sizing?.OnSizeChange -= sizeChanged;

    void sizeChanged(QVRelativeSizing changed) => follow();
}

/// <summary>Scales the object to a share of what a relative sizing covers.</summary>
public sealed class QVRelativeSizingToSizing : SizingFollower
{
    /// <summary>The object's width and height at scale 1.</summary>
    public Vector2 originalSize = Vector2.One;

    /// <summary>Leaves the scale of that axis alone.</summary>
    public bool ignoreHeight, ignoreWidth;

    /// <summary>The shares of the sizing's width and height to cover.</summary>
    public Vector2 percent = new(0.5f, 0.5f);

    /// <summary>Added to the scale.</summary>
    public Vector2 offset;

    protected override void OnCreated() { }

    protected override void follow()
    {
        if (coveredSize is not { } covered)
            return;

        var scale = Axes.Keeping(Transform.LocalScale, covered * percent / originalSize, ignoreWidth, ignoreHeight);
        scaleTo(scale + offset);
    }
}

/// <summary>Scales the object evenly, to a share of the height or the width that a relative sizing covers.</summary>
public sealed class QVRelativeSizingToSizingSquare : SizingFollower
{
    /// <summary>The object's width and height at scale 1.</summary>
    public Vector2 originalSize = Vector2.One;

    /// <summary>The shares of the sizing's width and height, of which one is used.</summary>
    public Vector2 percent = new(0.5f, 0.5f);

    /// <summary>Added to the scale.</summary>
    public Vector2 offset;

    /// <summary>Fits the height and not the width.</summary>
    public bool useYPercent = true;

    protected override void follow()
    {
        if (coveredSize * percent / originalSize is { } fit)
            scaleTo(new Vector2(useYPercent ? fit.Y : fit.X) + offset);
    }
}

/// <summary>Undoes a parent's uneven scale, so that the object stays square in the world.</summary>
public sealed class QVRelativeSizingToParentSquare : SizingFollower
{
    /// <summary>The object's scale as a share of its parent's local scale.</summary>
    public float percent = 0.5f;

    /// <summary>Starts from the y scale and derives x, and not the other way round.</summary>
    public bool useYPercent = true;

    /// <summary>Starts from the object's own scale and ignores the share.</summary>
    public bool dontScaleJustPreserveRatio;

    protected override void follow()
    {
        if (Transform.Parent is not { WorldScale: { X: not 0f, Y: not 0f } stretch } parent)
            return;

        var start = dontScaleJustPreserveRatio ? Transform.LocalScale : parent.LocalScale * percent;
        scaleTo(useYPercent ? new(start.Y * stretch.Y / stretch.X, start.Y) : new(start.X, start.X * stretch.X / stretch.Y));
    }
}

/// <summary>Keeps the object at a point of another that a relative sizing stretches.</summary>
public sealed class QVRelativePositioningToSizing : SizingFollower
{
    /// <summary>The point, in shares of the other's size from its origin.</summary>
    public Vector2 percent = new(0.5f, 0.5f);

    /// <summary>World units added to that point.</summary>
    public Vector2 offset;

    /// <summary>Leaves that coordinate alone.</summary>
    public bool ignoreWidth, ignoreHeight;

    protected override void follow()
    {
        if (!sizing.Exists())
            return;

        var point = sizing.Transform.PointToWorld((sizing.originalSize * percent).WithZ()).XY() + offset;
        Transform.SetPositionXY(Axes.Keeping(Transform.Position, point, ignoreWidth, ignoreHeight));
    }
}
