/*
 * Turns one solid collider into fixtures on a solver body: that of the rigid body carrying it, or
 * else a body of its own at the world origin. Sync compares the collider with what was last built:
 * Cut makes the pieces in the collider's own space when the form version changes, and Fit writes
 * them through the current placement and attaches them. Detach takes the fixtures off but keeps
 * the pieces for later. All forms share one Scratch footprint, so a trace must be used up before
 * the next one.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Anatomo.Runtime.Physics.Solving;

/// <summary>
/// A solid collider as the solver knows it: a circle, a chain or convex pieces. The shapes are cut once and then rewritten in place,
/// so a collider that is moved, scaled or pooled allocates nothing.
/// </summary>
sealed class SolidForm(Collider collider)
{
    /// <summary>Of one convex piece.</summary>
    public const int MostCorners = 8;

    /// <summary>In world units. A form that has shrunk below this leaves the solver, which divides by lengths and areas.</summary>
    const float LeastSize = 2e-3f;

    static readonly Footprint Scratch = new();

    /// <summary>
    /// Points stay in the collider's own space and are not overwritten by a fit, so each fit starts
    /// from them afresh and rounding does not build up.
    /// </summary>
    readonly List<(Fixture Fixture, Vector2[] Points)> pieces = [];
    /// <summary>
    /// Stays unturned at the origin, so a placement in world space is also local to it. It outlives
    /// Detach and is used again.
    /// </summary>
    Body? wall;
    Body? host;
    RigidBody? carrier;
    Matrix3x2 fitted;
    int cutVersion = -1;

    /// <summary>The middle of the form, local to its solver body.</summary>
    public Vector2 Core { get; private set; }

    /// <summary>How far the form reaches from <see cref="Core"/> at the least.</summary>
    public float CoreRadius { get; private set; }

    /// <summary>
    /// Null after Sync when the form is empty or too small; the collider then counts as neither
    /// mover nor wall in this step.
    /// </summary>
    public Body? Host => host;

    public void Sync()
    {
        var body = collider.StepBody;
        // This must come before Cut, which clears the list that Detach needs to find the old
        // fixtures.
        if (body != carrier || cutVersion != collider.FormVersion)
            Detach();
        if (cutVersion != collider.FormVersion)
            Cut();

        var placement = collider.ToWorld;
        // Factors apply from left to right: to the world, back by the body's position, back by its
        // angle. For a body at (5, 0) turned by 90 degrees, the world point (5, 1) becomes (1, 0).
        if (body is not null)
            placement *= Matrix3x2.CreateTranslation(-body.Pose.Position) * Turn(-body.Pose.Angle);
        // A collider that moves rigidly with its body keeps its placement and is not written
        // again.
        if (host is null || !IsFitted(placement))
            Fit(body, placement);
    }

    /// <summary>Takes the shapes out of the solver; the next step puts them back if they still belong there.</summary>
    public void Detach()
    {
        if (host is null)
            return;

        // Neighbours are found through the contacts, which go when the fixtures are removed, so
        // waking comes first.
        host.WakeWithNeighbours();
        foreach (var (fixture, _) in pieces)
            host.Remove(fixture);
        carrier?.Link.IsMassStale = true;
        (host, carrier) = (null, null);
    }

    public void Release()
    {
        if (wall is not null)
            Simulation.Retire(wall);
    }

    static Matrix3x2 Turn(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new Matrix3x2(cos, sin, -sin, cos, 0f, 0f);
    }

    static Vertices ToVertices(IEnumerable<Vector2> points) => [.. points.Select(SolverMath.ToSolver)];

    /// <summary>Drops points that repeat the one before.</summary>
    static List<Vector2> Distinct(ReadOnlySpan<Vector2> points)
    {
        List<Vector2> kept = [];
        foreach (var point in points)
        {
            // Measured from the last point kept: of points at 0, 0.001 and 0.003 on a line, the
            // second is dropped and the third stays.
            if (kept.Count == 0 || Vector2.Distance(point, kept[^1]) > LeastSize)
                kept.Add(point);
        }
        return kept;
    }

    static List<Vertices> ConvexPieces(Vertices polygon)
    {
        polygon.ForceCounterClockWise();
        if (polygon.Count <= MostCorners && polygon.IsConvex())
            return [polygon];

        var triangles = Triangulate.ConvexPartition(polygon, TriangulationAlgorithm.Earclip, discardAndFixInvalid: false);
        // Slivers go before the triangles are merged, so that they do not end up in a piece.
        triangles.RemoveAll(triangle => triangle.GetArea() < LeastSize * LeastSize);
        return SimpleCombiner.PolygonizeTriangles(triangles);
    }

    static void Rewrite(PolygonShape shape, Vector2[] points, in Matrix3x2 placement)
    {
        shape.Vertices.Clear();
        foreach (var point in points)
            shape.Vertices.Add(Vector2.Transform(point, placement).ToSolver());
        // A mirroring placement turns the winding round; reversing restores counter-clockwise
        // order, on which the outward normals below depend.
        if (placement.GetDeterminant() < 0f)
            shape.Vertices.Reverse();

        shape.Normals.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            // With counter-clockwise corners, (y, -x) points outwards: a bottom side (1, 0) gives
            // (0, -1). A side of no length gets a fixed normal, because normalizing it would give
            // NaN.
            var side = (shape.Vertices.NextVertex(i) - shape.Vertices[i]).ToVector();
            shape.Normals.Add((side == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(side.Y, -side.X))).ToSolver());
        }

        // Setting the density works out the centroid again, which contacts with chains use.
        shape.Density = 1f;
    }

    static void Rewrite(ChainShape shape, Vector2[] points, in Matrix3x2 placement)
    {
        shape.Vertices.Clear();
        foreach (var point in points)
            shape.Vertices.Add(Vector2.Transform(point, placement).ToSolver());
        // A closed chain needs to know its neighbours across the seam, or things could catch
        // there. A square has five points, the last repeating the first, so the neighbours are the
        // fourth and the second.
        if (points.Length > 3 && points[0].IsCloseTo(points[^1]))
            (shape.PrevVertex, shape.NextVertex) = (shape.Vertices[^2], shape.Vertices[1]);
    }

    bool IsFitted(in Matrix3x2 placement) => placement.X.IsCloseTo(fitted.X) && placement.Y.IsCloseTo(fitted.Y)
        && placement.Translation.IsCloseTo(fitted.Translation);

    /// <summary>
    /// The shapes made here hold placeholder geometry that only satisfies their constructors; Fit
    /// writes the real one before they are attached.
    /// </summary>
    void Cut()
    {
        cutVersion = collider.FormVersion;
        pieces.Clear();
        collider.Trace(Scratch, Matrix3x2.Identity);
        var points = Distinct(Scratch.Points);
        if (collider is CircleCollider)
            AddPiece(new CircleShape(1f, 0f), []);
        else if (Scratch.IsFilled)
            CutPolygon(points);
        else if (collider is EdgeCollider && points.Count > 1)
            AddPiece(new ChainShape(ToVertices(points.Select((_, i) => new Vector2(i, 0f)))), [.. points]);
    }

    void CutPolygon(List<Vector2> points)
    {
        // Distinct compares neighbours only, so a closing point that repeats the first is still
        // there.
        if (points.Count > 1 && Vector2.Distance(points[0], points[^1]) <= LeastSize)
            points.RemoveAt(points.Count - 1);
        if (points.Count < 3)
            return;

        foreach (var piece in ConvexPieces(ToVertices(points)))
        {
            piece.ForceCounterClockWise();
            var placeholder = ToVertices([Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
            AddPiece(new PolygonShape(placeholder, 1f), [.. piece.Select(SolverMath.ToVector)]);
        }
    }

    /// <summary>
    /// The contact filter and the contact notes cast the tag back to the collider.
    /// </summary>
    void AddPiece(Shape shape, Vector2[] points) => pieces.Add((new Fixture(shape) { Tag = collider }, points));

    void Fit(RigidBody? body, in Matrix3x2 placement)
    {
        collider.Trace(Scratch, placement);
        var (area, center, _) = Scratch.Measure();
        // An edge has no area, so the diagonal of its bounds counts instead. A filled square with
        // sides of 0.001 has size 0.001 and is taken out.
        var size = collider is EdgeCollider ? Vector2.Distance(Scratch.Min, Scratch.Max) : MathF.Sqrt(area);
        if (Scratch.IsEmpty || size < LeastSize)
        {
            Detach();
            return;
        }

        fitted = placement;
        (Core, CoreRadius) = (center, Scratch.DepthAt(center));
        foreach (var (fixture, points) in pieces)
        {
            if (fixture.Shape is PolygonShape polygon)
                Rewrite(polygon, points, placement);
            else if (fixture.Shape is ChainShape chain)
                Rewrite(chain, points, placement);
            else if (fixture.Shape is CircleShape circle)
                (circle.Position, circle.Radius) = (center.ToSolver(), Scratch.Radius);
        }

        // Placing a body again is how the solver learns the new bounds of its shapes.
        host?.SetTransform(host.Position, host.Rotation);
        // Attached only after the rewrite, so the solver never sees the placeholders.
        host ??= Attach(body);
        host.WakeWithNeighbours();
        body?.Link.IsMassStale = true;
    }

    Body Attach(RigidBody? body)
    {
        carrier = body;
        var target = body?.Link.Solver ?? (wall ??= Simulation.World.CreateBody());
        foreach (var (fixture, _) in pieces)
        {
            fixture.Friction = collider.Material?.Friction ?? PhysicsMaterial.UsualFriction;
            fixture.Restitution = collider.Material?.Bounciness ?? 0f;
            target.Add(fixture);
        }
        return target;
    }
}
