namespace Anatomo.Body.Senses;

/// <summary>Points a carried flashlight at the nearest pupil.</summary>
public sealed class FlashlightRotateController : Component
{
    /// <summary>Degrees to add; 0 for a flashlight that is drawn shining to the right.</summary>
    public float _rotationOffset;

    /// <summary>The share of the turn made per second.</summary>
    public float _rotationSpeed = 4f;

    /// <summary>The cameras that show the flashlight and the pupils.</summary>
    public Camera _uiCamera = null!, _mainCamera = null!;

    public List<Transform> _pupils = [];

    // Right on top of a pupil the direction would swing about wildly.
    const float NearestSquaredDistance = 0.15f;

    float _angle;

    protected override void OnEnabled() => EyeFlashlightActionItem.FlashlightMoved += Aim;

    protected override void OnDisabled() => EyeFlashlightActionItem.FlashlightMoved -= Aim;

    void Aim(EyeFlashlightActionItem flashlight)
    {
        var from = _mainCamera.ScreenToWorld(_uiCamera.WorldToScreen(flashlight.Transform.Position)).XY();
        var pupil = NearestPupil(from);
        if (pupil is null)
            return;

        flashlight.reachBeamTo(_uiCamera.ScreenToWorld(_mainCamera.WorldToScreen(pupil.Position)));
        var toPupil = pupil.Position.XY() - from;
        if (toPupil.LengthSquared() <= NearestSquaredDistance)
            return;

        _angle = Scalar.Lerp(_angle, _rotationOffset + QVMath.angleOfVector(toPupil), Clock.Delta * _rotationSpeed);
        flashlight.Transform.Rotation = Rotations.AboutZ(_angle);
    }

    Transform? NearestPupil(Vector2 from) => _pupils.MinBy(pupil => (pupil.Position.XY() - from).LengthSquared());
}
