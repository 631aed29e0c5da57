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
    List<VectorRenderer> _svgRenderers = [];
    List<VertexColorPaint> _painters = [];
    List<LineRenderer> _lineRenderers = [];
    List<Color> _originalSVGRenderColors = [], _originalPainterColors = [], _originalLineColors = [];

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
            if (_health == value)
                return;

            _health = value;
            _animator.SetBool("Dead", isDead);
            updateColors();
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

    protected override void OnStarted()
    {
        _svgRenderers = GetAllInChildren<VectorRenderer>(includeInactive: true);
        _painters = GetAllInChildren<VertexColorPaint>(includeInactive: true);
        _lineRenderers = GetAllInChildren<LineRenderer>(includeInactive: true);
        _originalSVGRenderColors = _svgRenderers.ConvertAll(picture => picture.Color);
        _originalPainterColors = _painters.ConvertAll(painter => painter.tintColor);
        _originalLineColors = _lineRenderers.ConvertAll(line => line.StartColor);
    }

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

    void updateColors()
    {
        for (var i = 0; i < _svgRenderers.Count; i++)
            _svgRenderers[i].Color = Faded(_originalSVGRenderColors[i]);
        for (var i = 0; i < _painters.Count; i++)
            _painters[i].tintColor = Faded(_originalPainterColors[i]);
        for (var i = 0; i < _lineRenderers.Count; i++)
        {
            _lineRenderers[i].StartColor = Faded(_originalLineColors[i]);
            _lineRenderers[i].EndColor = _lineRenderers[i].StartColor.WithAlpha(0f);
        }
    }

    Color Faded(Color own) => Color.Lerp(_deathColor, own, _health);
}
