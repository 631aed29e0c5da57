/*
 * Sends each pan gesture to one of two receivers, the camera or the scrubbing, chosen by what lies
 * under its centre when it starts.
 */
namespace Anatomo.Closeups.HandWashing;

/// <summary>A pan that starts on the hand scrubs it for its whole length. Any other moves the camera.</summary>
public sealed class HandWashingPanController : DetectSurfaceControllerAbstract
{
    public QVPanZoomController _panZoomController = null!;

    public HandWashingInteractionController _handWashing = null!;

    /// <summary>
    /// Set by OnPanStart and only read afterwards, so a scrub that slides off the hand stays a
    /// scrub, and the same receiver gets start, moves and end.
    /// </summary>
    bool _forwardToPanZoomController;

    void OnPanStart(PanGesture gesture)
    {
        _forwardToPanZoomController = detectSurface(gesture.WorldCenter.XY()) is null;
        if (_forwardToPanZoomController)
            _panZoomController.OnPanStart(gesture);
        else
            _handWashing.OnPanStart(gesture);
    }

    void OnPan(PanGesture gesture)
    {
        if (_forwardToPanZoomController)
            _panZoomController.OnPan(gesture);
        else
            _handWashing.OnPan(gesture);
    }

    void OnPanComplete(PanGesture gesture)
    {
        if (_forwardToPanZoomController)
            _panZoomController.OnPanComplete(gesture);
        else
            _handWashing.OnPanComplete(gesture);
    }
}
