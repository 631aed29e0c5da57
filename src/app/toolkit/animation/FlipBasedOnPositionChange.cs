namespace Anatomo.Toolkit.Animation;

/// <summary>Turns a picture to face the way its object moves along x.</summary>
public sealed class FlipBasedOnPositionChange : Component
{
    /// <summary>What is mirrored, by a half turn about y.</summary>
    public Transform flipTransform = null!;

    /// <summary>Local units of travel before it turns; slow moves add up.</summary>
    public float flipThreshold = 0.1f;

    /// <summary>The picture is drawn facing right.</summary>
    public bool facingRightAtZeroRotation;

    /// <summary>Ignores moves that are not the child's drag.</summary>
    public bool onlyFlipWhenPanning = true;

    /// <summary>Faces left again when let go.</summary>
    public bool setBackToOriginalOnPanComplete = true;

    Vector3 _previousPosition;
    bool _flipped;
    bool _panning;

    /// <summary>Whether the picture faces right now.</summary>
    public bool facingRight => _flipped;

    /// <summary>Call after moving the object by code, so that the jump does not turn it.</summary>
    public void updatePreviousPosition() => _previousPosition = Transform.LocalPosition;

    protected override void OnCreated() => updatePreviousPosition();

    protected override void OnPhysicsStep()
    {
        var travel = Transform.LocalPosition.X - _previousPosition.X;
        if ((onlyFlipWhenPanning && !_panning) || MathF.Abs(travel) <= flipThreshold)
            return;

        var movesRight = travel > 0f;
        if (movesRight != _flipped)
            Face(movesRight);
        updatePreviousPosition();
    }

    void OnPanStart() => _panning = true;

    void OnPanComplete()
    {
        _panning = false;
        if (!setBackToOriginalOnPanComplete)
            return;

        face(right: false);
    }

    /// <summary>Turns it now, as code that moves it wants it to face.</summary>
    public void face(bool right)
    {
        Face(right);
        updatePreviousPosition();
    }

    void Face(bool right)
    {
        _flipped = right;
        flipTransform.LocalEuler = new(0f, right == facingRightAtZeroRotation ? 0f : 180f, 0f);
    }
}
