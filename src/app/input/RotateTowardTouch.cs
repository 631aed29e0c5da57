namespace Anatomo.Input;

/// <summary>Turns an object so that its x axis points at the finger, wherever on the screen that is.</summary>
public class RotateTowardTouch : Component
{
    const float ArrivedDegrees = 0.05f;

    /// <summary>What is turned; this object if empty.</summary>
    public Transform rotateTransform = null!;

    /// <summary>The share of the turn that is made per second.</summary>
    public float speed = 5f;

    /// <summary>The camera that shows the object; the main camera if empty.</summary>
    public Camera fromCamera = null!;

    /// <summary>Keeps the angle within the span around the centre.</summary>
    public bool useLimits;

    /// <summary>The middle of the allowed angles, and the degrees allowed to each side of it.</summary>
    public float centerAngle, spanAngle;

    float _currentZ;
    float _targetZ;

    public void touch(Pointer pointer) => touchAt(pointer.Position);

    public void touchAt(Vector2 screenPos)
    {
        var angle = QVMath.angleOfVector(fromCamera.ScreenToWorld(screenPos) - rotateTransform.Position.XY());
        _targetZ = Scalar.Wrap(useLimits ? QVMath.clampAngle(angle, centerAngle, spanAngle) : angle, 360f);
    }

    protected override void OnCreated()
    {
        rotateTransform ??= Transform;
        fromCamera ??= Camera.Main!;
        _currentZ = _targetZ = rotateTransform.Euler.Z;
    }

    protected override void OnEnabled()
    {
        Pointers.Pressed += aimAtFirst;
        Pointers.Moved += aimAtFirst;
    }

    protected override void OnDisabled()
    {
        Pointers.Pressed -= aimAtFirst;
        Pointers.Moved -= aimAtFirst;
    }

    protected override void OnFrame()
    {
        if (MathF.Abs(Scalar.AngleBetween(_currentZ, _targetZ)) <= ArrivedDegrees)
            return;

        // Left to run below zero, the angle could lie more than a turn and a half from the target, and would go the long way round.
        _currentZ = Scalar.Wrap(QVMath.dampenAngleTowards(_currentZ, _targetZ, Clock.Delta, speed), 360f);
        rotateTransform.Rotation = Rotations.AboutZ(_currentZ);
    }

    void aimAtFirst(IReadOnlyList<Pointer> pointers) => touch(pointers[0]);
}
