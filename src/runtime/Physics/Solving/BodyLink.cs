using nkast.Aether.Physics2D.Dynamics;

namespace Anatomo.Runtime.Physics.Solving;

/// <summary>Hands a <see cref="RigidBody"/> to the solver before each step and takes the result back after it.</summary>
sealed class BodyLink(RigidBody body)
{
    Body? solver;
    Vector2 force;
    float torque;
    Vector2 lastWeight;
    Vector2 solvedPosition;
    float solvedAngle;
    bool isPlaced;

    public Body Solver => solver ??= Simulation.World.CreateBody();

    public bool IsAsleep => solver is { Enabled: true, Awake: false };

    /// <summary>Set when a shape was added, removed or resized.</summary>
    public bool IsMassStale { get; set; }

    public Vector2 VelocityBeforeStep { get; private set; }

    public void Push(Vector2 addedForce, float addedTorque)
    {
        if (body.Kind != BodyKind.Dynamic)
            return;

        force += addedForce;
        torque += addedTorque;
    }

    public void PushAt(Vector2 addedForce, Vector2 worldPoint)
    {
        var center = isPlaced && !IsMassStale
            ? body.Transform.Position.XY() + Solver.GetWorldVector(Solver.LocalCenter).ToVector()
            : body.MeasureMass().WorldCenter;
        Push(addedForce, Footprint.Cross(worldPoint - center, addedForce));
    }

    public void ClearForces() => (force, torque) = (Vector2.Zero, 0f);

    public void Wake() => solver?.Awake = true;

    public void Sleep() => solver?.Awake = false;

    public void Suspend()
    {
        solver?.WakeWithNeighbours();
        solver?.Enabled = false;
        isPlaced = false;
    }

    public void Release()
    {
        if (solver is not null)
            Simulation.Retire(solver);
    }

    /// <summary>Before the shapes and joints, which are measured from the body's place.</summary>
    public void Place()
    {
        var pose = body.Pose.Read();
        var type = body.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (!isPlaced || Solver.BodyType != type || Solver.FixedRotation != body.FixedRotation)
        {
            Solver.WakeWithNeighbours();
            Solver.BodyType = type;
            Solver.FixedRotation = body.FixedRotation;
            Solver.Enabled = true;
            IsMassStale = true;
        }
        if (!isPlaced || pose.Position != solvedPosition || pose.Angle != solvedAngle)
        {
            (solvedPosition, solvedAngle) = (pose.Position, pose.Angle);
            Solver.SetTransform(solvedPosition.ToSolver(), solvedAngle * Scalar.DegreesToRadians);
            Solver.WakeWithNeighbours();
        }
        isPlaced = true;
    }

    public void Launch(float seconds)
    {
        VelocityBeforeStep = body.Velocity;
        if (body.Kind == BodyKind.Static)
            return;

        if (body.Kind == BodyKind.Dynamic)
            ApplyForces();
        Solver.LinearVelocity = body.Velocity.Limited(PhysicsWorld.MaxTranslation / seconds).ToSolver();
        Solver.AngularVelocity = body.FixedRotation ? 0f : body.AngularVelocity * Scalar.DegreesToRadians;
    }

    public void Land(float seconds)
    {
        if (body.Kind == BodyKind.Static)
            return;

        if (Solver.Awake)
        {
            solvedPosition = Solver.Position.ToVector();
            solvedAngle = Solver.Rotation * Scalar.RadiansToDegrees;
        }

        // A move that had to be cut short differs from the solved one, and so reaches the solver as a teleport.
        var move = solvedPosition - body.Pose.Position;
        var isTooFar = move.Length() > PhysicsWorld.MaxTranslation;
        body.Pose.Advance(isTooFar ? body.Pose.Position + move.Limited(PhysicsWorld.MaxTranslation) : solvedPosition, solvedAngle);
        body.Velocity = Solver.LinearVelocity.ToVector().Limited(PhysicsWorld.MaxTranslation / seconds);
        body.AngularVelocity = Solver.AngularVelocity * Scalar.RadiansToDegrees;
    }

    void ApplyForces()
    {
        if (IsMassStale || Solver.Mass != body.Mass)
            SpreadMass();

        Solver.LinearDamping = body.Drag;
        Solver.AngularDamping = body.AngularDrag;
        var weight = PhysicsWorld.Gravity * body.GravityScale * body.Mass;
        if (force != Vector2.Zero || torque != 0f || weight != lastWeight)
            Solver.Awake = true;

        // Sleepers that a neighbour wakes during the step miss one step of gravity, which nobody can see.
        if (Solver.Awake || body.Velocity != Vector2.Zero)
        {
            // At the mass centre: the solver's own overload pushes at the origin, which turns a body drawn away from it.
            Solver.ApplyForce((force + weight).ToSolver(), Solver.WorldCenter);
            Solver.ApplyTorque(torque);
        }
        lastWeight = weight;
        ClearForces();
    }

    void SpreadMass()
    {
        var (worldCenter, unitInertia) = body.MeasureMass();
        var center = Solver.ToLocal(worldCenter);
        Solver.Mass = body.Mass;

        // The solver takes the inertia about the origin; giving it before the centre is set avoids subtracting large numbers.
        Solver.LocalCenter = default;
        Solver.Inertia = body.Mass * unitInertia;
        Solver.LocalCenter = center.ToSolver();
        IsMassStale = false;
    }
}
