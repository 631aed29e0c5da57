/*
 * Turns a tap and a following drag into zoom steps about their midpoint, which stays fixed while
 * OnPan moves the mirrored finger.
 */
namespace Anatomo.Foundation.DevTools;

/// <summary>Pinches with one finger: a tap stands for the other, which then mirrors the drag.</summary>
public sealed class TavoTestZoom : Component
{
    public QVPanZoomController panZoomController = null!;

    Vector2 _anchor;
    Vector2 _center;

    void OnTap(TapGesture tap) => _anchor = tap.ScreenPosition;

    void OnPanStart(PanGesture pan) => _center = (_anchor + pan.ScreenPosition) / 2f;

    void OnPan(PanGesture pan)
    {
        _anchor = 2f * _center - pan.ScreenPosition;
        var before = Vector2.Distance(pan.PreviousScreenPosition, _anchor);
        var spread = before == 0f ? 1f : Vector2.Distance(pan.ScreenPosition, _anchor) / before;
        // At zoomSpeed 1 the factor is the full spread, at 0 it is 1 and the size stays; a spread
        // of 1.2 at 0.5 gives 1.1.
        var factor = Scalar.Lerp(spread, 1f, 1f - panZoomController.zoomSpeed);
        if (factor > 0f)
            panZoomController.zoomToOrthoSize(panZoomController.panZoomCamera.OrthographicSize / factor, _center);
    }
}
