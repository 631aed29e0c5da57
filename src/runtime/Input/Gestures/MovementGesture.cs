namespace Anatomo.Runtime.Input.Gestures;

/// <summary>A gesture that begins once its pointers have travelled a little, and then takes at most one step a frame.</summary>
public abstract class MovementGesture : Gesture
{
    /// <summary>Centimetres that a pointer travels before the gesture begins. The first step makes up that distance.</summary>
    public float threshold = 0.2f;

    public Vector3 PreviousWorldCenter => ToWorld(PreviousScreenPosition);

    /// <summary>This step's movement. Both ends are seen through the camera as it stands now, so moving the camera adds nothing.</summary>
    public Vector3 WorldDelta => WorldCenter - PreviousWorldCenter;

    /// <summary>This step's movement in the space of the object's parent.</summary>
    public Vector3 LocalDelta => Transform.Parent?.VectorToLocal(WorldDelta) ?? WorldDelta;

    public Vector2 ScreenDelta => ScreenPosition - PreviousScreenPosition;

    internal override GestureFamily Family => GestureFamily.Movement;

    /// <summary>Called in the frame in which the threshold is passed, with the step reaching back to the presses.</summary>
    private protected abstract void Begin();

    private protected override void OnPointersMoved()
    {
        if (IsUnderWay)
        {
            Report(GestureState.Changed);
            return;
        }

        var (pressed, furthest) = (Vector2.Zero, 0f);
        for (var i = 0; i < HeldPointers.Count; i++)
        {
            pressed += HeldPointers[i].PressPosition;
            furthest = MathF.Max(furthest, HeldPointers[i].CentimetersFromPress);
        }
        if (furthest < threshold)
            return;

        PreviousScreenPosition = pressed / HeldPointers.Count;
        GestureRouter.Claim(this);
        Begin();
    }
}
