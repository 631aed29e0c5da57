/*
 * Adjusts title rects from the configuration. The mover writes fixed values when enabled and again
 * at each orientation change until it is disabled, so repeating it does no harm. The scaler
 * subtracts from the values it finds, so it runs just once, at the start.
 */
namespace Anatomo.Dashboard.Views;

/// <summary>Keeps a title that stretches across the top at the configured margins of each orientation.</summary>
public sealed class DashboardTitleMover : Component
{
    const float _kLandscapePosY = -50f;
    const float _kLandscapePosYIPad = -120f;
    const float _kPortraitPosY = -225f;
    const float _kPortraitPosYIPad = -225f;

    public CanvasRect _rectTransform = null!;

    protected override void OnEnabled()
    {
        QVOrientationChangeNotifier.OrientationChanged += place;
        place(null);
    }

    protected override void OnDisabled() => QVOrientationChangeNotifier.OrientationChanged -= place;

    void place(QVOrientationChangeNotifier? notifier)
    {
        var isTablet = QVIOSDeviceType.isiPad();
        var (margin, y) = QVOrientationChangeNotifier.isLandscape()
            ? (DATA_Dashboard.Instance.titleSideMarginLandcape, isTablet ? _kLandscapePosYIPad : _kLandscapePosY)
            : (DATA_Dashboard.Instance.titleSideMarginPortrait, isTablet ? _kPortraitPosYIPad : _kPortraitPosY);
        // The right offset is negated to inset that side too: a margin of 40 gives 40 on the left
        // and -40 on the right. The vertical offsets stay.
        _rectTransform.SetOffsets(_rectTransform.OffsetMin with { X = margin }, _rectTransform.OffsetMax with { X = -margin });
        _rectTransform.AnchoredPosition = _rectTransform.AnchoredPosition with { Y = y };
    }
}

/// <summary>Takes the configuration's additional top margin off a title.</summary>
public sealed class DashboardTitleScaler : Component
{
    public CanvasRect _rectTransform = null!;

    protected override void OnStarted()
    {
        var margin = new Vector2(0f, DATA_Dashboard.Instance.additionalTitleTopMargin);
        // A margin of 20 moves a title from -50 to -70 and makes it 20 less tall.
        _rectTransform.AnchoredPosition -= margin;
        _rectTransform.SizeDelta -= margin;
    }
}
