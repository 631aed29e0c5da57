namespace Anatomo.Runtime.Input.Gestures;

/// <summary>Sends "OnPress" when the first pointer comes down on the object.</summary>
public sealed class PressGesture : Gesture
{
    /// <summary>Raised with the message.</summary>
    public SceneEvent onPress = new();

    public event Action<PressGesture>? Pressed;

    internal override GestureFamily Family => GestureFamily.Contact;

    private protected override void OnPointerAdded()
    {
        if (State == GestureState.Possible)
            Report(GestureState.Began);
    }

    private protected override void Announce()
    {
        if (State != GestureState.Began)
            return;

        Guarded.Raise(Pressed, this);
        Send("OnPress");
        onPress.Raise();
    }
}

/// <summary>Sends "OnRelease" when the last pointer that was pressed on the object ends, wherever and however it does.</summary>
public sealed class ReleaseGesture : Gesture
{
    /// <summary>Raised with the message.</summary>
    public SceneEvent onRelease = new();

    internal override GestureFamily Family => GestureFamily.Contact;

    private protected override void OnLastPointerLifted(bool wasCancelled) => Recognise();

    private protected override void Announce()
    {
        if (State != GestureState.Ended)
            return;

        Send("OnRelease");
        onRelease.Raise();
    }
}
