namespace Anatomo.Input;

/// <summary>Turns the wheel over an area into an event that a scene can wire.</summary>
public sealed class QVMouseWheelDefaultHandler : Component, QVIMouseWheelInputHandler
{
    /// <summary>The camera that shows the area. If empty: one on or above this object, or a pan-and-zoom controller's.</summary>
    public Camera? onCamera;

    /// <summary>Where the mouse must be; anywhere if empty.</summary>
    public Collider? hitArea;

    /// <summary>Higher is asked first.</summary>
    public int _priority;

    /// <summary>Keeps the wheel from the handlers after this one.</summary>
    public bool _swallowsInput = true;

    /// <summary>Raised with the mouse's screen position and the direction of the notch.</summary>
    public QVMouseWheelDefaultHandlerEvent handler = new();

    public int priority() => _priority;

    public bool shouldAcceptInput(Vector2 mousePosition, float axisValue) =>
        onCamera.Exists() && (!hitArea.Exists() || hitArea.Contains(onCamera.ScreenToWorld(mousePosition)));

    public void handleInput(Vector2 mousePosition, float axisValue) => handler.Raise(mousePosition, axisValue);

    public bool swallowsInput() => _swallowsInput;

    protected override void OnCreated() =>
        onCamera ??= GetInParents<Camera>() ?? (GetInParents<QVPanZoomController>() is { } zoom ? zoom.panZoomCamera ?? Camera.Main : null);

    protected override void OnEnabled() => QVMouseWheelInput.addHandler(this);

    protected override void OnDisabled() => QVMouseWheelInput.removeHandler(this);

    public sealed class QVMouseWheelDefaultHandlerEvent : SceneEvent<Vector2, float>;
}
