namespace Anatomo.Runtime.Input.Gestures;

/// <summary>Sends "OnLongPress" when a pointer has rested on the object for a while.</summary>
public sealed class LongPressGesture : Gesture
{
    /// <summary>Seconds until it counts.</summary>
    public float duration = 1f;

    /// <summary>Centimetres that a pointer may stray from where it came down.</summary>
    public float distanceLimit = 1f;

    /// <summary>Raised with the message.</summary>
    public SceneEvent onLongPress = new();

    float dueAt;

    internal override GestureFamily Family => GestureFamily.Hold;

    private protected override void OnPointerAdded()
    {
        if (HeldPointers.Count == 1)
            dueAt = Clock.RealNow + duration;
    }

    private protected override void OnTick()
    {
        if (HeldPointers[0].CentimetersFromPress > distanceLimit)
        {
            Fail();
        }
        else if (Clock.RealNow >= dueAt)
        {
            GestureRouter.Claim(this);
            Recognise();
        }
    }

    private protected override void Announce()
    {
        if (State != GestureState.Ended)
            return;

        Send("OnLongPress");
        onLongPress.Raise();
    }
}
