namespace Anatomo.Toolkit.Animation;

/// <summary>Moves a layer by a share of the camera's movement, so that it seems nearer or farther.</summary>
public sealed class QVParallax : Component
{
    /// <summary>The layer; this object unless set.</summary>
    public Transform? parallaxTransform;

    /// <summary>What it moves with; the main camera unless set.</summary>
    public Transform? inRelationTo;

    /// <summary>The layer's movement for one unit of the reference's.</summary>
    public Vector2 ratio;

    /// <summary>Measures the reference from where the layer starts instead of from its own start.</summary>
    public bool parallaxTransformPositionZeroedAtStart;

    /// <summary>The lower limit of the layer's position; it wins when the limits cross.</summary>
    public Vector2 minPos = Vector2.NegativeInfinity;

    /// <summary>The upper limit of the layer's position.</summary>
    public Vector2 maxPos = Vector2.PositiveInfinity;

    /// <summary>The limits are offsets from the layer's start instead of world coordinates.</summary>
    public bool relativeToStartingPosition;

    /// <summary>Leaves that axis alone.</summary>
    public bool ignoreX, ignoreY;

    Vector2 _relationStart;
    Vector2 _startPos;

    protected override void OnStarted()
    {
        inRelationTo ??= Camera.Main?.Transform;
        parallaxTransform ??= Transform;
        _startPos = parallaxTransform.Position.XY();
        _relationStart = parallaxTransformPositionZeroedAtStart || inRelationTo is null ? _startPos : inRelationTo.Position.XY();
    }

    protected override void OnLateFrame()
    {
        if (!inRelationTo.Exists() || !parallaxTransform.Exists())
            return;

        var target = _startPos + (inRelationTo.Position.XY() - _relationStart) * ratio;
        var origin = relativeToStartingPosition ? _startPos : Vector2.Zero;
        var position = parallaxTransform.Position;
        if (!ignoreX)
            position.X = Scalar.Clamp(target.X, origin.X + minPos.X, origin.X + maxPos.X);
        if (!ignoreY)
            position.Y = Scalar.Clamp(target.Y, origin.Y + minPos.Y, origin.Y + maxPos.Y);
        parallaxTransform.Position = position;
    }
}
