namespace Anatomo.Body.Nerves;

/// <summary>A feather that bends as it is stroked, and tickles once an interval.</summary>
public sealed class FeatherActionItem : TimerActionItem
{
    const int AtRest = 0, MovingRight = 1, MovingLeft = 2;

    public SpriteRenderer spriteRenderer = null!;

    /// <summary>Three pictures: at rest, moving right and moving left.</summary>
    public Sprite[] frames = [];

    /// <summary>How much farther than a finger it reaches.</summary>
    public float radiusMultiplier = 1.5f;

    /// <summary>Seconds for which a picture stays.</summary>
    public float minFrameTimeInterval = 0.25f;

    /// <summary>Local units of sideways travel that bend it.</summary>
    public float xThreshold = 0.1f;

    Vector3 _previousPosition;
    int _frameIndex;
    float _frameTimer;

    public delegate void FeatherActionItemEvent(FeatherActionItem feather);

    public static event FeatherActionItemEvent? FeatherMoved;

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        if (FeatherMoved is not null && timeUpAndResetIfSo())
            FeatherMoved(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _previousPosition = Transform.LocalPosition;
    }

    protected override void OnPhysicsStep()
    {
        _frameTimer -= Clock.Delta;
        if (_frameTimer >= 0f)
            return;

        _frameTimer = minFrameTimeInterval;
        var travel = Transform.LocalPosition.X - _previousPosition.X;
        if (MathF.Abs(travel) <= xThreshold)
        {
            Show(AtRest);
            return;
        }

        Show(travel < 0f ? MovingLeft : MovingRight);
        _previousPosition = Transform.LocalPosition;
    }

    void Show(int frame)
    {
        if (frame == _frameIndex)
            return;

        _frameIndex = frame;
        spriteRenderer.Sprite = frames[frame];
    }
}
