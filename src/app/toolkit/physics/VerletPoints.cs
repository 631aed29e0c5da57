namespace Anatomo.Toolkit.Physics;

/// <summary>A point of a rope, in the rope's local space.</summary>
public interface IVerletPoint
{
    Vector3 position { get; set; }

    /// <summary>Where it was a step ago; the difference is its velocity.</summary>
    Vector3 oldPosition { get; set; }

    /// <summary>An anchored point follows an end of the rope and is not simulated.</summary>
    bool anchored { get; set; }
}

/// <summary>The arithmetic that both ropes share.</summary>
static class VerletPoints
{
    /// <summary>Puts a point somewhere, at rest.</summary>
    public static void Rest(this IVerletPoint point, Vector3 position)
    {
        point.position = position;
        point.oldPosition = position;
    }

    public static void Integrate(this IVerletPoint point, float dampening, Vector3 fall)
    {
        if (point.anchored)
            return;

        var current = point.position;
        point.position = current + dampening * (current - point.oldPosition) + fall;
        point.oldPosition = current;
    }

    public static void KeepDistance(IVerletPoint a, IVerletPoint b, float distance)
    {
        // A taut rope gathers its points in one place, where there is no direction to part them in.
        var between = b.position - a.position;
        var length = between.Length();
        if (length == 0f)
            return;

        var correction = between * ((length - distance) / length) / (a.anchored || b.anchored ? 1f : 2f);
        if (!a.anchored)
            a.position += correction;
        if (!b.anchored)
            b.position -= correction;
    }
}
