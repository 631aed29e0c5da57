namespace Anatomo.Runtime.Input.Gestures;

/// <summary>
/// Hands each pointer to the gestures of the object it hit and of that object's ancestors. Within a family the nearest object keeps
/// the pointer to itself: a button on a draggable panel takes the taps and leaves the panel its drags.
/// </summary>
static class GestureRouter
{
    static readonly List<Gesture> Engaged = [];

    public static void Press(Pointer pointer)
    {
        using var rented = PooledList<Gesture>.Rent();
        var takers = rented.Items;
        for (var place = pointer.Hit.Target.OrNull(); place is not null; place = place.Parent)
        {
            var components = place.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Gesture { IsRunning: true } gesture && !IsKeptFrom(gesture, takers))
                    takers.Add(gesture);
            }
        }
        foreach (var gesture in takers)
        {
            if (!gesture.IsRunning)
                continue;

            if (!Engaged.Contains(gesture))
                Engaged.Add(gesture);
            gesture.Take(pointer);
        }
        StableOrder.Sort(Engaged, static gesture => (int)gesture.Family);
    }

    public static void Move()
    {
        foreach (var gesture in Engaged)
            gesture.Follow();
    }

    public static void Lift(Pointer pointer)
    {
        foreach (var gesture in Engaged)
            gesture.Lose(pointer);
    }

    public static void Tick()
    {
        foreach (var gesture in Engaged)
            gesture.Tick();
        Engaged.RemoveAll(static gesture => gesture.State == GestureState.Idle);
    }

    /// <summary>A pointer that has begun a drag or a long press can no longer be a tap or a long press of another gesture.</summary>
    public static void Claim(Gesture winner)
    {
        foreach (var gesture in Engaged)
        {
            if (gesture != winner && gesture.Family is GestureFamily.Hold or GestureFamily.Tap && ShareAPointer(gesture, winner))
                gesture.Fail();
        }
    }

    static bool ShareAPointer(Gesture a, Gesture b) => a.HeldPointers.Any(b.HeldPointers.Contains);

    static bool IsKeptFrom(Gesture gesture, List<Gesture> nearer)
    {
        var hasRival = false;
        foreach (var other in nearer)
        {
            if (other.friends.Contains(gesture) || gesture.friends.Contains(other))
                return false;

            hasRival |= other.Family == gesture.Family && other.Owner != gesture.Owner;
        }
        return hasRival;
    }
}
