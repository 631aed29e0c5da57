using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Anatomo.Runtime.Physics.Solving;

static class SolverMath
{
    /// <summary>In world units: above the rounding of a trip through a transform, far below what can be seen.</summary>
    const float Tolerance = 1e-4f;

    public static SolverVector ToSolver(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToVector(this SolverVector v) => new(v.X, v.Y);

    public static Vector2 ToLocal(this Body body, Vector2 worldPoint) => body.GetLocalPoint(worldPoint.ToSolver()).ToVector();

    public static bool IsCloseTo(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= Tolerance * Tolerance;

    /// <summary>For when a body moves or loses a shape other than by the solver's doing.</summary>
    public static void WakeWithNeighbours(this Body body)
    {
        body.Awake = true;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
        for (var edge = body.JointList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }
}
