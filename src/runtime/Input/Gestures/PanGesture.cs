namespace Anatomo.Runtime.Input.Gestures;

/// <summary>
/// Sends "OnPanStart", "OnPan" for each step and "OnPanComplete". A pan also completes when its pointer is cancelled or when it is
/// switched off or destroyed on the way, so that whatever it was dragging is let go.
/// </summary>
public sealed class PanGesture : MovementGesture
{
    /// <summary>Raised with the world point at which the pan starts.</summary>
    public SceneEvent<Vector3> onPanStart = new();

    /// <summary>Raised with each step's movement in the world.</summary>
    public SceneEvent<Vector3> onPan = new();

    /// <summary>Raised when the pan is over.</summary>
    public SceneEvent onPanComplete = new();

    public event Action<PanGesture>? Started;
    public event Action<PanGesture>? Panned;
    public event Action<PanGesture>? Completed;

    private protected override void Begin() => Report(GestureState.Began);

    private protected override void Announce()
    {
        if (State == GestureState.Began)
            AnnounceStart();
        if (IsUnderWay)
        {
            Guarded.Raise(Panned, this);
            Send("OnPan");
            onPan.Raise(WorldDelta);
        }
        else if (State == GestureState.Ended)
        {
            Guarded.Raise(Completed, this);
            SendWithoutFail("OnPanComplete");
            onPanComplete.Raise();
        }
    }

    // The pan starts where the pointer came down, so that a quick drag still takes hold of the spot that was touched.
    void AnnounceStart()
    {
        var reached = ScreenPosition;
        ScreenPosition = PreviousScreenPosition;
        Guarded.Raise(Started, this);
        Send("OnPanStart");
        onPanStart.Raise(WorldCenter);
        ScreenPosition = reached;
    }
}
