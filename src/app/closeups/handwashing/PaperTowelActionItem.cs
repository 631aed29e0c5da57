namespace Anatomo.Closeups.HandWashing;

/// <summary>A paper towel that sways as it is carried, crumples as it wipes, and is thrown away when it is used up.</summary>
public sealed class PaperTowelActionItem : AnimatorActionItem
{
    /// <summary>Has the floats X and Y (-1 to 1) and Crumple. The item's own animator has the bool On, set when it is picked up.</summary>
    public Animator _moveAnimator = null!;

    /// <summary>The step of one move that gives the full sway.</summary>
    public float _maxVelocity = 5f;

    /// <summary>Seconds of wiping that one towel lasts.</summary>
    public float _crumpleLifetime = 4f;

    /// <summary>From the used share of that time to the parameter Crumple.</summary>
    public Curve _crumpleOverLifetime = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The crumpled towel that is thrown away.</summary>
    public Transform _tossTransform = null!;

    /// <summary>Active while the towel touches the hand.</summary>
    public ForceField _forceField = null!;

    /// <summary>The scale at which it goes back to the panel.</summary>
    public Vector3 _scaleOnReturnToActionPanel = Vector3.One;

    Vector2 _lastPosition;
    float _crumpleTimer;
    bool _on, _tossing;

    public delegate void PaperTowelActionItemEvent(PaperTowelActionItem item);

    public static event PaperTowelActionItemEvent? PaperTowelMoved;

    public static event PaperTowelActionItemEvent? PaperTowelMoveEnded;

    public ForceField forceField => _forceField;

    public override void actionSetBool(bool on)
    {
        base.actionSetBool(on);
        _on = on;
    }

    public override void ItemTransformMoveStarted(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoveStarted(behavior);
        _lastPosition = Transform.Position.XY();
        _crumpleTimer = 0f;
        _animator?.SetBool("On", true);
    }

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        if (!_tossing)
            SwayAndCrumple();
        _lastPosition = Transform.Position.XY();
        PaperTowelMoved?.Invoke(this);
    }

    public override void ItemTransformMoveEnded(TouchTransformBehavior behavior)
    {
        originalScale = _scaleOnReturnToActionPanel;
        base.ItemTransformMoveEnded(behavior);
        PaperTowelMoveEnded?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_tossing)
            _tossTransform.OrNull()?.Owner.Destroy();
    }

    void SwayAndCrumple()
    {
        var sway = (Transform.Position.XY() - _lastPosition) / _maxVelocity;
        _moveAnimator.SetFloat("X", Math.Clamp(sway.X, -1f, 1f));
        _moveAnimator.SetFloat("Y", Math.Clamp(sway.Y, -1f, 1f));
        if (!_on)
            return;

        if (_crumpleTimer > _crumpleLifetime)
        {
            Toss();
            return;
        }

        ShowCrumple(_crumpleTimer / _crumpleLifetime);
        _crumpleTimer += Clock.Delta;
    }

    void ShowCrumple(float used) => _moveAnimator.SetFloat("Crumple", _crumpleOverLifetime.Evaluate(used));

    void Toss()
    {
        _crumpleTimer = 0f;
        _tossing = true;
        _tossTransform.SetParent(null);
        var landing = Transform.Position + new Vector3(2f * Chance.Sign(), -5f, 0f);
        Tweens.Sequence()
            .Then(_tossTransform.TweenJump(landing, height: 2f, seconds: 1f))
            .Call(TakeFreshTowel)
            .Then(Tweens.Between(0f, 1f, 0.3f, size => _tossTransform.LocalScale = new Vector3(size)))
            .Call(() => _tossing = false)
            .OwnedBy(this);
    }

    void TakeFreshTowel()
    {
        _tossTransform.SetParent(Transform);
        _tossTransform.LocalPosition = Vector3.Zero;
        _tossTransform.LocalScale = Vector3.Zero;
        ShowCrumple(0f);
    }
}
