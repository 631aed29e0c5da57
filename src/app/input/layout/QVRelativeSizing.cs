namespace Anatomo.Input.Layout;

/// <summary>Scales the object so that it covers a share of the camera's view.</summary>
public class QVRelativeSizing : QVRelativeAbstract
{
    /// <summary>The object's width and height at scale 1.</summary>
    public Vector2 originalSize = Vector2.One;

    /// <summary>Measures that from the art, before every computation.</summary>
    public bool calculateOriginalSize;

    /// <summary>Leaves the y scale alone, unless the scale is uniform.</summary>
    public bool ignoreHeight;

    /// <summary>Leaves the x scale alone, unless the scale is uniform.</summary>
    public bool ignoreWidth;

    /// <summary>Fits one axis and derives the other. The size is measured from the art.</summary>
    public bool uniformScale;

    /// <summary>When uniform: takes whichever of the two fits is larger, so that the object covers both ways.</summary>
    public bool chooseLargerScale;

    /// <summary>When uniform: fits the width and not the height.</summary>
    public bool useXPercentScale = true;

    /// <summary>When uniform: gives both axes the same scale. Without it, art that is not square is distorted.</summary>
    public bool scaleXAndYTheSame;

    /// <summary>The shares of the view's width and height to cover.</summary>
    public Vector2 percent = new(0.5f, 0.5f);

    /// <summary>Added to the scale. On an ignored axis it is added again every time.</summary>
    public Vector2 offset;

    /// <summary>The original width over the original height; measured when uniform.</summary>
    public float aspectRatioWidthHeight;

    public delegate void QVRelativeSizingEvent(QVRelativeSizing sizing);

    public event QVRelativeSizingEvent? OnSizeChange;

    public void sizeChange() => OnSizeChange?.Invoke(this);

    public void calculate_OriginalSize() =>
        originalSize = QVMeasuring.worldBoundsOfRenderers(Owner).Size.DividedBy(Transform.WorldScale).XY();

    public void calculateAspectRatio()
    {
        calculate_OriginalSize();
        aspectRatioWidthHeight = originalSize.Y == 0f ? 0f : originalSize.X / originalSize.Y;
    }

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) => updateCalculations();

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => updateCalculations();

    public virtual void updateCalculations()
    {
        if (!onCamera.Exists())
            return;

        Transform.LocalScale = CalculateScale();
        sizeChange();
    }

    public virtual Vector3 CalculateScale()
    {
        if (calculateOriginalSize)
            calculate_OriginalSize();
        if (uniformScale && aspectRatioWidthHeight == 0f)
            calculateAspectRatio();

        var view = onCamera!.ViewSize;
        return uniformScale ? (uniformFit(view) + offset).WithZ(Transform.LocalScale.Z) : fitEachAxis(view);
    }

    /// <summary>
    /// For subclasses that size a window and not the object: the share of the view, but the present size on an ignored axis.
    /// </summary>
    protected Vector2 windowSize(Vector2 present, Vector2 viewSize) =>
        Axes.Keeping(present.WithZ(), viewSize * percent / originalSize, ignoreWidth, ignoreHeight);

    protected Vector3 fitEachAxis(Vector2 viewSize) =>
        (Axes.Keeping(Transform.LocalScale, fit(viewSize), ignoreWidth, ignoreHeight) + offset).WithZ(Transform.LocalScale.Z);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (uniformScale)
            calculateAspectRatio();
        else if (calculateOriginalSize)
            calculate_OriginalSize();
    }

    // An object with nothing to measure keeps its scale, which would otherwise become infinite.
    Vector2 fit(Vector2 viewSize) =>
        Axes.Keeping(Transform.LocalScale, viewSize * percent / originalSize, originalSize.X == 0f, originalSize.Y == 0f);

    Vector2 uniformFit(Vector2 viewSize)
    {
        if (aspectRatioWidthHeight == 0f)
            return Transform.LocalScale.XY();

        var scale = fit(viewSize);
        if (chooseLargerScale)
            return new(MathF.Max(scale.X, scale.Y));

        var ratio = scaleXAndYTheSame ? 1f : aspectRatioWidthHeight;
        return useXPercentScale ? new(scale.X, scale.X / ratio) : new(scale.Y * ratio, scale.Y);
    }
}

/// <summary>A relative sizing that never scales the object below a minimum.</summary>
public class QVRelativeSizingWithMin : QVRelativeSizing
{
    /// <summary>Which of the minimums apply.</summary>
    public bool useMinWidth, useMinHeight;

    /// <summary>The least x and y scale.</summary>
    public float minWidth = 1f, minHeight = 1f;

    public override Vector3 CalculateScale()
    {
        var scale = base.CalculateScale();
        return new(useMinWidth ? MathF.Max(scale.X, minWidth) : scale.X, useMinHeight ? MathF.Max(scale.Y, minHeight) : scale.Y, scale.Z);
    }
}

/// <summary>A relative sizing, axis by axis, that also recomputes as soon as a camera sizer has acted.</summary>
public class QVRelativeSizingAfterCameraResize : QVRelativeSizing
{
    /// <summary>The camera sizer that is followed.</summary>
    public QVRelativeCameraOrthoSizeRelativeWidth? cameraRelativeSize;

    public override Vector3 CalculateScale() =>
        fitEachAxis(new Vector2(QVOrientationChangeNotifier.aspect(), 1f) * (2f * onCamera!.OrthographicSize));

    protected override void OnCreated()
    {
        base.OnCreated();
        cameraRelativeSize?.CameraSizeChanged += updateCalculations;
    }

    protected override void OnDestroyed() => cameraRelativeSize?.CameraSizeChanged -= updateCalculations;
}
