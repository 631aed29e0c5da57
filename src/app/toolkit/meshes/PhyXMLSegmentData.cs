namespace Anatomo.Toolkit.Meshes;

/// <summary>A capsule along a limb, on which things such as rashes and bandages find a place.</summary>
public sealed class PhyXMLSegmentData : Component
{
    /// <summary>One end. No transform is applied to it, so give it in the space of whoever asks.</summary>
    public Vector2 a;

    /// <summary>The other end; it must differ from the first.</summary>
    public Vector2 b;

    public float radius;

    /// <summary>The direction from a to b, in degrees.</summary>
    public float angleOfSegment => QVMath.angleOfVector(b - a);

    public static void recalculateRadius(PhyXMLSegmentData data)
    {
        if (data.Get<PolygonCollider>() is { Points: [_, _, _, var corner, ..] })
            data.radius = Vector2.Distance(data.a, corner);
    }

    public static void recalculateRadiusForAllInScene() => Stage.FindAll<PhyXMLSegmentData>().ForEach(recalculateRadius);

    public void recalculateRadius() => recalculateRadius(this);

    public void addAreaEffector2D() => Owner.Add<AreaEffector>(effector => effector.Angle = angleOfSegment);

    /// <summary>A point at least <paramref name="inset"/> from both ends; with jitter, anywhere across the capsule.</summary>
    public Vector2 randomPointOnSegment(float inset, bool jitter)
    {
        var margin = inset / Vector2.Distance(a, b);
        return PointAt(Rng.Range(margin, 1f - margin), inset, jitter);
    }

    public Vector2 closestPointOnSegment(Vector2 pos, float inset, bool jitter)
    {
        var margin = inset / Vector2.Distance(a, b);
        var fraction = Vector2.Dot(pos - a, b - a) / Vector2.DistanceSquared(a, b);
        return PointAt(Scalar.Clamp(fraction, margin, 1f - margin), inset, jitter);
    }

    Vector2 PointAt(float fraction, float inset, bool jitter)
    {
        var point = a + (b - a) * fraction;
        var reach = radius - inset;
        return jitter && reach > 0f ? point + new Vector2(Rng.Range(-reach, reach), Rng.Range(-reach, reach)) : point;
    }
}
