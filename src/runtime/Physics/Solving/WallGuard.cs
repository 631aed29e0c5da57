using nkast.Aether.Physics2D.Dynamics;

namespace Anatomo.Runtime.Physics.Solving;

/// <summary>
/// Keeps dynamic bodies from passing through walls, whether they are fast, squeezed by a heap or pulled by a joint: the middle of a
/// collider never crosses a wall's rim. The solver's own continuous mode covers only speed, and allocates in every step.
/// </summary>
static class WallGuard
{
    /// <summary>A stopped form is left this share of its radius from the wall: deep enough for the next step to find the contact.</summary>
    const float Clearance = 0.85f;

    /// <summary>Call after the solver and before the transforms move.</summary>
    public static void Hold(Collider mover, List<Collider> walls)
    {
        if (mover.Solid is not { Host: { Awake: true } host, CoreRadius: > 0f } form)
            return;

        var pose = mover.StepBody!.Pose;
        var from = pose.Position + form.Core.Rotated(pose.Angle);
        var solved = host.GetWorldPoint(form.Core.ToSolver()).ToVector();
        if (FirstBreach(mover, walls, from, solved) is not { } breach)
            return;

        // Sliding along the wall is kept, unless that leads through another one.
        var to = solved + breach.Normal * breach.Depth;
        if (FirstBreach(mover, walls, from, to) is not null)
            to = Vector2.Lerp(from, solved, breach.AllowedShare);
        host.SetTransform(host.Position + (to - solved).ToSolver(), host.Rotation);
    }

    static Breach? FirstBreach(Collider mover, List<Collider> walls, Vector2 from, Vector2 to)
    {
        var radius = mover.Solid!.CoreRadius;
        var reach = to + (to - from).Normalized() * radius;
        var (min, max) = (Vector2.Min(from, reach), Vector2.Max(from, reach));
        Breach? first = null;
        foreach (var wall in walls)
        {
            var footprint = wall.Footprint;
            if (!footprint.IsNear(min, max) || !mover.Meets(wall) || !footprint.Cast(from, reach, out var fraction, out var normal))
                continue;

            var hit = Vector2.Lerp(from, reach, fraction);
            var (before, after) = (Vector2.Dot(from - hit, normal), Vector2.Dot(to - hit, normal));

            // A form that is already deeper may stay so, but must keep clear of the rim itself.
            var least = before > radius * Clearance ? radius * Clearance : MathF.Min(before, radius / 4f);
            if (after >= least - 1e-4f || footprint.Contains(from) || AreJoinedLoosely(mover.Solid.Host!, wall.Solid!.Host!))
                continue;

            var breach = new Breach(normal, least - after, (before - least) / (before - after));
            if (first is null || breach.AllowedShare < first.Value.AllowedShare)
                first = breach;
        }
        return first;
    }

    static bool AreJoinedLoosely(Body mover, Body wall)
    {
        for (var edge = mover.JointList; edge is not null; edge = edge.Next)
        {
            if (edge.Other == wall && !edge.Joint.CollideConnected)
                return true;
        }
        return false;
    }

    readonly record struct Breach(Vector2 Normal, float Depth, float AllowedShare);
}
