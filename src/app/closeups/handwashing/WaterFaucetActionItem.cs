namespace Anatomo.Closeups.HandWashing;

/// <summary>A tap that runs while it is held over the hand.</summary>
public sealed class WaterFaucetActionItem : AnimatorActionItem
{
    /// <summary>A part that follows the drag only up and down.</summary>
    public Transform _lockXZ = null!;

    /// <summary>Blows loose particles away while something is rinsed off.</summary>
    public ForceField _forceField = null!;

    /// <summary>Shown while the tap is carried, so that it hangs from the wall above and does not float.</summary>
    public SceneObject? _pipe;

    Vector3 _lockedPosition;
    int _lastMoveFrame = -1;

    public delegate void WaterFaucetActionItemEvent(WaterFaucetActionItem item);

    public static event WaterFaucetActionItemEvent? WaterFaucetMoved;

    public static event WaterFaucetActionItemEvent? WaterFaucetMoveEnded;

    public ForceField forceField => _forceField;

    public void turnOnForceFieldForDuration(float duration)
    {
        Tweens.Kill(_forceField);
        _forceField.Owner.SetActive(true);
        Tweens.After(duration, () => _forceField.Owner.SetActive(false)).OwnedBy(_forceField);
    }

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        _pipe?.SetActive(true);
    }

    public override void ItemTransformMoveTouchEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveTouchEnded(behavior);
        _pipe?.SetActive(false);
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        _lockXZ.Position = _lockedPosition with { Y = _lockXZ.Position.Y };
        _lastMoveFrame = Clock.Frame;
        WaterFaucetMoved?.Invoke(this);
    }

    // A still hand raises no moves, but a tap held still over the hand runs on, and its water goes on falling.
    protected override void OnFrame()
    {
        if (dragBehavior is { isPanning: true } && _lastMoveFrame < Clock.Frame - 1 && isRunning)
            WaterFaucetMoved?.Invoke(this);
    }

    bool isRunning => _animator.Exists() && !string.IsNullOrEmpty(_actionBool) && _animator.GetBool(_actionBool);

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveEnded(behavior);
        WaterFaucetMoveEnded?.Invoke(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _lockedPosition = _lockXZ.Position;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Tweens.Kill(_forceField);
    }
}
