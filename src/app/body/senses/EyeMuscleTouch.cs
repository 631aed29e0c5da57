namespace Anatomo.Body.Senses;

/// <summary>A muscle that turns the eye when it is dragged sideways.</summary>
public sealed class EyeMuscleTouch : Component
{
    public EyeMuscleTouchController controller = null!;

    /// <summary>World units of a drag from one end of the eye's turn to the other.</summary>
    public float maxDistance = 5f;

    /// <summary>A drag to the right raises the timeline.</summary>
    public bool forward;

    float _startingX;

    public delegate void EyeMuscleTouchEvent(EyeMuscleTouch touch);

    public event EyeMuscleTouchEvent? TimelineValueChanged;

    public void setTargetT(float t)
    {
        controller.timeline = forward ? t : 1f - t;
        TimelineValueChanged?.Invoke(this);
    }

    public void OnPanStart(PanGesture gesture)
    {
        controller.panningCount++;
        _startingX = gesture.WorldCenter.X - maxDistance * EyeMuscleTouchController.restingT;
        setTargetT(controller.reflectedTimeline);
    }

    public void OnPan(PanGesture gesture) => setTargetT(Scalar.Clamp01((gesture.WorldCenter.X - _startingX) / maxDistance));

    public void OnPanComplete()
    {
        setTargetT(EyeMuscleTouchController.restingT);
        controller.panningCount--;
    }
}
