namespace Anatomo.Runtime.Physics;

/// <summary>
/// The settings of the simulation (its step length is <see cref="Clock.PhysicsDelta"/>) and questions about what lies where.
/// Queries see every running collider, triggers too, as its transform stands now, and answer nearest first. Those that fill a buffer
/// return how many entries they wrote.
/// </summary>
public static class PhysicsWorld
{
    static readonly Dictionary<int, int> LayersApart = [];
    static readonly List<Find> Finds = [];
    static readonly Footprint Probe = new();

    public static Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public static int VelocityIterations { get; set; } = 8;

    public static int PositionIterations { get; set; } = 3;

    /// <summary>The farthest a body moves in one step. The solver never allows more than 2 units.</summary>
    public static float MaxTranslation { get; set; } = 100f;

    public static LayerMask LayersMetBy(int layer) => ~LayersApart.GetValueOrDefault(layer);

    public static Collider? OverlapPoint(Vector2 point, LayerMask layers) => OverlapCircle(point, 0f, layers);

    public static int OverlapPoint(Vector2 point, LayerMask layers, Span<Collider> results) => OverlapCircle(point, 0f, layers, results);

    public static Collider? OverlapCircle(Vector2 center, float radius, LayerMask layers)
    {
        Collider? nearest = null;
        OverlapCircle(center, radius, layers, new Span<Collider>(ref nearest!));
        return nearest;
    }

    public static int OverlapCircle(Vector2 center, float radius, LayerMask layers, Span<Collider> results)
    {
        Probe.SetDisc(center, radius);
        return Overlap(Probe, layers, results);
    }

    public static int OverlapRect(Rect area, LayerMask layers, Span<Collider> results)
    {
        Probe.SetBox(area.Center, area.Size, Matrix3x2.Identity);
        return Overlap(Probe, layers, results);
    }

    /// <summary>The other colliders that overlap this one.</summary>
    public static int OverlapCollider(Collider collider, LayerMask layers, Span<Collider> results) =>
        Overlap(collider.Footprint, layers, results);

    /// <summary>The first collider along a ray. One that contains the origin is hit there, with a normal that opposes the ray.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, LayerMask layers)
    {
        direction = direction.Normalized();
        length = MathF.Min(length, 1e5f);
        RayHit? first = null;
        foreach (var collider in Simulation.Colliders)
        {
            if (!layers.Contains(collider.Owner.Layer))
                continue;
            if (collider.Footprint.Contains(origin))
                return new RayHit(collider, origin, -direction, 0f);
            if (!collider.Footprint.Cast(origin, origin + direction * length, out var fraction, out var normal))
                continue;

            length *= fraction;
            first = new RayHit(collider, origin + direction * length, normal, length);
        }
        return first;
    }

    /// <summary>Reads the project file's map from a layer to the only layers it meets.</summary>
    internal static void RestrictLayers(DataNode meetsOnly)
    {
        foreach (var (name, others) in meetsOnly.Entries)
        {
            var met = others.OneOrMany.Aggregate(0, (bits, other) => bits | 1 << ValueReader.Layer(other));
            KeepApart(ValueReader.Layer(others with { Kind = DataKind.Text, Text = name }), ~met);
        }
    }

    static void KeepApart(int layer, LayerMask others)
    {
        LayersApart[layer] = LayersApart.GetValueOrDefault(layer) | others.Bits;
        for (var other = 0; other < 32; other++)
        {
            if (others.Contains(other))
                LayersApart[other] = LayersApart.GetValueOrDefault(other) | 1 << layer;
        }
    }

    static int Overlap(Footprint area, LayerMask layers, Span<Collider> results)
    {
        var center = area.Middle;
        foreach (var collider in Simulation.Colliders)
        {
            if (layers.Contains(collider.Owner.Layer) && collider.Footprint is var form && form != area && form.Overlaps(area))
                Finds.Add(new Find(collider, form.DistanceTo(center), Vector2.DistanceSquared(form.Middle, center)));
        }
        Finds.Sort();

        var count = Math.Min(Finds.Count, results.Length);
        for (var i = 0; i < count; i++)
            results[i] = Finds[i].Collider;
        Finds.Clear();
        return count;
    }

    readonly record struct Find(Collider Collider, float RimDistance, float MiddleDistance) : IComparable<Find>
    {
        public int CompareTo(Find other) =>
            (RimDistance, MiddleDistance, Collider.Id).CompareTo((other.RimDistance, other.MiddleDistance, other.Collider.Id));
    }
}
