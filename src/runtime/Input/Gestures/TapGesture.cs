namespace Anatomo.Runtime.Input.Gestures;

/// <summary>Sends "OnTap" when a pointer is pressed and soon lifted again without having dragged anything.</summary>
public sealed class TapGesture : Gesture
{
    /// <summary>2 for a double tap.</summary>
    public int tapsRequired = 1;

    /// <summary>Seconds that a pointer may stay down, and that may pass between two taps.</summary>
    public float timeLimit = 0.6f;

    /// <summary>Centimetres that a pointer may stray from where it came down.</summary>
    public float distanceLimit = 1f;

    /// <summary>Raised with the message.</summary>
    public SceneEvent onTap = new();

    int taps;
    float deadline;

    public event Action<TapGesture>? Tapped;

    internal override GestureFamily Family => GestureFamily.Tap;

    private protected override void OnPointerAdded()
    {
        if (HeldPointers.Count == 1)
            deadline = Clock.RealNow + timeLimit;
    }

    private protected override void OnPointersMoved()
    {
        for (var i = 0; i < HeldPointers.Count; i++)
        {
            if (HeldPointers[i].CentimetersFromPress > distanceLimit)
                Fail();
        }
    }

    private protected override void OnLastPointerLifted(bool wasCancelled)
    {
        deadline = Clock.RealNow + timeLimit;
        if (wasCancelled)
            Fail();
        else if (++taps >= tapsRequired)
            Recognise();
    }

    private protected override void OnTick()
    {
        if (Clock.RealNow >= deadline - 1e-3f)
            Fail();
    }

    private protected override void Announce()
    {
        taps = 0;
        if (State != GestureState.Ended)
            return;

        Guarded.Raise(Tapped, this);
        Send("OnTap");
        onTap.Raise();
    }
}
