namespace Anatomo.Ui.Tray;

/// <summary>Events to wire on an object that has no gestures of its own but is sent their messages, such as a tray entry.</summary>
public sealed class RoutedGestureEvents : Component
{
    public SceneEvent onTap = new();
    public SceneEvent onPress = new();
    public SceneEvent onRelease = new();

    void OnTap() => onTap.Raise();

    void OnPress() => onPress.Raise();

    void OnRelease() => onRelease.Raise();
}
