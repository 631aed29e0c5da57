namespace Anatomo.Ui.CanvasControls;

/// <summary>Runs wired calls when its canvas object is clicked.</summary>
public sealed class CanvasTapButtonAction : Component, IClickHandler
{
    /// <summary>Not raised while the component is disabled.</summary>
    public SceneEvent? tapEvent = new();

    public delegate void CanvasButtonTappedEvent();

    /// <summary>Raised by every click, also while the component is disabled.</summary>
    public event CanvasButtonTappedEvent? ButtonTapped;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (tapEvent is null)
            Log.Info("Tap Event nas no listeners", Owner);
        else if (Enabled)
            tapEvent.Raise();
        ButtonTapped?.Invoke();
    }
}
