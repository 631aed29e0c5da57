namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>One villus, which leans with the current of the <see cref="VilliController"/> above it and bounces off its limits.</summary>
public sealed class Villi : Component
{
    const float TipBendShare = 0.35f;

    /// <summary>The tip, which bends a little further.</summary>
    public Transform? top;

    /// <summary>-1 sways the other way.</summary>
    public int direction = 1;

    float _originalRotation, _angle, _angleSpan;
    float _stiffness;

    // Degrees per physics step.
    float _velocity;

    public void applyVelocity(float velocity, float dt)
    {
        _velocity += _stiffness * (direction * velocity - _velocity) * dt;
        if (!setRotation(_angle + _velocity))
            _velocity = -_velocity;
    }

    /// <summary>False, with nothing changed, for an angle beyond the villus's span.</summary>
    public bool setRotation(float rotation)
    {
        var lean = rotation - _originalRotation;
        if (MathF.Abs(lean) > _angleSpan)
            return false;

        _angle = rotation;
        Transform.LocalRotation = Rotations.AboutZ(rotation);
        top?.LocalRotation = Rotations.AboutZ(lean * TipBendShare);
        return true;
    }

    protected override void OnCreated()
    {
        _stiffness = Rng.Range(0.8f, 1f);
        _angleSpan = Rng.Range(50f, 80f);
        _originalRotation = _angle = Transform.LocalAngle;
    }
}
