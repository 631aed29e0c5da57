namespace Anatomo.Closeups.HandWashing;

/// <summary>A germ that lives on the hand. It hops while it is healthy and loses its colours as it dies.</summary>
public sealed class HandWashingPathogenActionItem : PathogenActionItem
{
    /// <summary>Has the trigger Jump and the bool Dead.</summary>
    public Animator _animator = null!;

    /// <summary>The drawing that hops.</summary>
    public Transform _hopTransform = null!;

    /// <summary>Every picture's tint at health 0.</summary>
    public Color _deathColor = Color.Gray;

    /// <summary>From 1 (healthy) to 0 (dead).</summary>
    [SceneData]
    float _health;

    Tween? _jumpingTween, _dyingTween;
    GermColours? _colours;

    public delegate void HandWashingPathogenActionItemEvent(HandWashingPathogenActionItem pathogen);

    /// <summary>A germ has finished dying.</summary>
    public static event HandWashingPathogenActionItemEvent? PathogenDeactivated;

    /// <summary>The spot that it sits on.</summary>
    public Collider? onCollider { get; set; }

    public float health
    {
        get => _health;
        set
        {
            if (!GermColours.Change(_colours, ref _health, value, _deathColor))
                return;

            _animator.SetBool("Dead", isDead);
            if (!isHealthy)
                StopHopping();
            else if (_jumpingTween is null)
                hopPeriodically();
        }
    }

    public bool isDead => _health <= 0f;

    public bool isHealthy => _health >= 1f;

    public bool isDying => _dyingTween is { IsPlaying: true };

    public void hopPeriodically()
    {
        StopHopping();
        _jumpingTween = Tweens.Sequence().Wait(Rng.Range(4f, 7f)).Call(Hop).Loop().OwnedBy(this);
    }

    public void dieOverDuration(float overDuration)
    {
        _dyingTween?.Kill();
        _dyingTween = Tweens.Between(_health, 0f, overDuration, left => health = MathF.Max(left, 0f))
            .Eased(Ease.Linear)
            .OnComplete(() => PathogenDeactivated?.Invoke(this))
            .OnKill(() => _dyingTween = null)
            .OwnedBy(this);
    }

    public void stopDying()
    {
        if (isDying)
            _dyingTween?.Kill();
    }

    public void pauseDying() => _dyingTween?.Pause();

    public void resumeDying() => _dyingTween?.Play();

    protected override void OnStarted() => _colours = new GermColours(this);

    void Hop()
    {
        _animator.SetTrigger("Jump");
        var rest = _hopTransform.LocalPosition;
        Tweens.Between(0f, 1f, 0.3f, t => _hopTransform.LocalPosition = rest + Vector3.UnitY * (4f * t * (1f - t)), _hopTransform)
            .Eased(Ease.Linear);
    }

    void StopHopping()
    {
        _jumpingTween?.Kill();
        _jumpingTween = null;
    }
}
