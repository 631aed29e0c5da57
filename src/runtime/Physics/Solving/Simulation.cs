using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Anatomo.Runtime.Physics.Solving;

/// <summary>
/// Runs the physics steps. Components hold the truth and may be changed at any time; each step copies them into the solver, solves,
/// copies the result back and then sends the messages. The solver sees only solid colliders that some dynamic body could meet.
/// </summary>
static class Simulation
{
    public static readonly List<RigidBody> Bodies = [];
    public static readonly List<Collider> Colliders = [];
    public static readonly List<Joint> Joints = [];

    static readonly List<Collider> Movers = [];
    static readonly List<Collider> Walls = [];
    static readonly List<Body> Retired = [];
    static int showPass;

    public static World World => field ??= CreateWorld();

    /// <summary>What joints hold on to when they have no body at one end.</summary>
    public static Body Ground => field ??= World.CreateBody();

    /// <summary>Removes a body once its shapes and joints have let go of it.</summary>
    public static void Retire(Body body) => Retired.Add(body);

    /// <summary>Places the transforms a share of the way through the last step; 1 is where the bodies truly are.</summary>
    public static void Show(float share)
    {
        foreach (var body in Bodies)
            body.Pose.Read();
        WriteTransforms(share);
    }

    public static void Step(float seconds)
    {
        seconds = MathF.Max(seconds, 1e-3f);
        Show(1f);
        Touches.ApplyEffectors();
        Prepare(seconds);
        Solve(seconds);
        NoteContacts();
        TriggerSweep.Run();
        BreakJoints(seconds);
        Touches.Tell();
    }

    static World CreateWorld()
    {
        Settings.ContinuousPhysics = false;

        // Gravity is applied body by body, because each has its own scale.
        var world = new World(Vector2.Zero.ToSolver());
        world.ContactManager.ContactFilter = static (a, b) => ((Collider)a.Tag).Meets((Collider)b.Tag);
        return world;
    }

    static void WriteTransforms(float share)
    {
        showPass++;
        foreach (var body in Bodies)
            body.Pose.Show(share, showPass);
    }

    static void Prepare(float seconds)
    {
        foreach (var body in Bodies)
            body.Link.Place();
        SyncColliders();
        foreach (var joint in Joints)
            joint.Sync();
        foreach (var body in Retired)
            World.Remove(body);
        Retired.Clear();
        foreach (var body in Bodies)
            body.Link.Launch(seconds);
    }

    static void SyncColliders()
    {
        var reachable = 0;
        foreach (var collider in Colliders)
        {
            collider.StepBody = Bodies.Count > 0 && collider.Body is { IsRunning: true } body ? body : null;
            if (!collider.IsTrigger && collider.StepBody?.Kind == BodyKind.Dynamic)
                reachable |= PhysicsWorld.LayersMetBy(collider.Owner.Layer).Bits;
        }

        Movers.Clear();
        Walls.Clear();
        foreach (var collider in Colliders)
        {
            var isDynamic = collider.StepBody?.Kind == BodyKind.Dynamic;
            if (collider.IsTrigger || !(isDynamic || new LayerMask(reachable).Contains(collider.Owner.Layer)))
            {
                collider.Solid?.Detach();
                continue;
            }

            collider.Solid ??= new SolidForm(collider);
            collider.Solid.Sync();
            if (collider.Solid.Host is not null)
                (isDynamic ? Movers : Walls).Add(collider);
        }
    }

    static void Solve(float seconds)
    {
        var iterations = new SolverIterations
        {
            VelocityIterations = PhysicsWorld.VelocityIterations,
            PositionIterations = PhysicsWorld.PositionIterations,
            AutoClearForces = true,
        };
        World.Step(seconds, ref iterations);
        foreach (var mover in Movers)
            WallGuard.Hold(mover, Walls);
        foreach (var body in Bodies)
            body.Link.Land(seconds);
        WriteTransforms(1f);
    }

    static void NoteContacts()
    {
        for (var contact = World.ContactList.Next; contact != World.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;

            contact.GetWorldManifold(out _, out var points);
            Touches.Note((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag, isTrigger: false, points[0].ToVector());
        }
    }

    static void BreakJoints(float seconds)
    {
        using var broken = PooledList<Joint>.Rent();
        foreach (var joint in Joints)
        {
            if (joint.IsOverstrained(seconds))
                broken.Items.Add(joint);
        }
        foreach (var joint in broken.Items)
            joint.Break();
    }
}
