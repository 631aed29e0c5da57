namespace Anatomo.Toolkit.Physics;

/// <summary>Sets gravity, precision and the physics step for as long as it is enabled.</summary>
public class PhysicsSimulationSettings : Component
{
    /// <summary>Degrees; -90 is straight down.</summary>
    public float gravityDirection = -90f;

    /// <summary>World units per second squared.</summary>
    public float gravityMagnitude = 9.8f;

    /// <summary>Gravity turns with the device's tilt. The scene needs a <see cref="QVAccelerometerInput"/>.</summary>
    public bool matchGravityDirectionToAccelerometer;

    /// <summary>More make heaps and chains stiffer.</summary>
    public int velocityIterations = 8;

    /// <summary>More push overlapping bodies apart sooner.</summary>
    public int positionIterations = 3;

    /// <summary>Seconds per physics step, for every component of the scene.</summary>
    public float fixedTimeStep = 0.02f;

    /// <summary>The farthest a body may move in one step.</summary>
    public float maxTranslationSpeed = 20f;

    /// <summary>Puts the earlier settings back when disabled.</summary>
    public bool returnToOriginalSettingOnExit = true;

    Vector2 _oldGravity;
    int _oldVelocityIterations;
    int _oldPositionIterations;
    float _oldFixedTimeStep;
    float _oldMaxTranslationSpeed;

    protected override void OnEnabled()
    {
        _oldGravity = PhysicsWorld.Gravity;
        _oldVelocityIterations = PhysicsWorld.VelocityIterations;
        _oldPositionIterations = PhysicsWorld.PositionIterations;
        _oldFixedTimeStep = Clock.PhysicsDelta;
        _oldMaxTranslationSpeed = PhysicsWorld.MaxTranslation;

        var gravity = QVMath.vectorForAngle(gravityDirection) * gravityMagnitude;
        Apply(gravity, velocityIterations, positionIterations, fixedTimeStep, maxTranslationSpeed);
        if (matchGravityDirectionToAccelerometer)
            QVAccelerometerInput.GravityCalculated += FollowTilt;
    }

    protected override void OnDisabled()
    {
        if (returnToOriginalSettingOnExit)
            Apply(_oldGravity, _oldVelocityIterations, _oldPositionIterations, _oldFixedTimeStep, _oldMaxTranslationSpeed);
        QVAccelerometerInput.GravityCalculated -= FollowTilt;
    }

    static void Apply(Vector2 gravity, int velocityIterations, int positionIterations, float step, float maxTranslation)
    {
        PhysicsWorld.Gravity = gravity;
        PhysicsWorld.VelocityIterations = velocityIterations;
        PhysicsWorld.PositionIterations = positionIterations;
        PhysicsWorld.MaxTranslation = maxTranslation;
        Clock.PhysicsDelta = step;
    }

    void FollowTilt(QVAccelerometerInput input) => PhysicsWorld.Gravity = QVAccelerometerInput.gravityDirection2D * gravityMagnitude;
}
