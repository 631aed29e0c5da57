namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Counts the blobs in its trigger before the exit, and strains to push them out while the gate is open.</summary>
public sealed class ConstipationDetector : Component
{
    static readonly int PushHash = Animator.Hash("Push");

    /// <summary>The area in which blobs dry faster during a push.</summary>
    public Collider _collider = null!;

    /// <summary>Pushes toward the exit. Start it switched off.</summary>
    public AreaEffector _areaEffector = null!;

    /// <summary>What is counted.</summary>
    public LayerMask _layerMask;

    /// <summary>How much faster blobs dry during a push.</summary>
    public float _dryOutPoopTimescale = 4f;

    /// <summary>Receives "Push", from 0 to 1.</summary>
    public Animator? _animator;

    /// <summary>The rise of the push per second, and its further rise for each blob.</summary>
    public float _passiveRate = 0.1f, _perItemRate = 0.1f;

    readonly Collider[] _poops = new Collider[32];
    int _count;
    float _push;

    public bool hasPoop => _count > 0;

    public int poopCount => _count;

    public bool effectorEnabled
    {
        get => _areaEffector.Enabled;
        set
        {
            if (value == effectorEnabled)
                return;

            _areaEffector.Enabled = value;
            if (!value)
                SetPush(0f);
            setPoopDryoutTimescaleInArea(value ? _dryOutPoopTimescale : 1f);
        }
    }

    public void setPoopDryoutTimescaleInArea(float timescale)
    {
        foreach (var poop in _poops.AsSpan(0, PhysicsWorld.OverlapCollider(_collider, LayerMask.Everything, _poops)))
            setPoopDryoutTimescale(poop.Owner, timescale);
    }

    public void setPoopDryoutTimescale(SceneObject obj, float timescale) => obj.Get<PoopBlob>()?.setDryOutTimescale(timescale);

    protected override void OnFrame()
    {
        if (effectorEnabled)
            SetPush(_push + Clock.Delta * (_passiveRate + _perItemRate * _count));
    }

    void OnTriggerEnter2D(Collider other) => Count(other, 1);

    void OnTriggerExit2D(Collider other) => Count(other, -1);

    void Count(Collider other, int change)
    {
        if (_layerMask.Contains(other.Owner.Layer))
            _count += change;
    }

    void SetPush(float push)
    {
        _push = Scalar.Clamp01(push);
        _animator?.SetFloat(PushHash, _push);
    }
}
