namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Makes a blob every few seconds, with bits in the colour of the last food that this child ate.</summary>
public sealed class PoopSpawner : Component
{
    /// <summary>The most objects alive at once.</summary>
    public int _capacity = 35;

    /// <summary>The parent of the blobs.</summary>
    public Transform? _parent;

    /// <summary>Seconds between blobs, and how far they may stray.</summary>
    public float _emitEvery = 4f, _emitEveryVariance = 2f;

    /// <summary>The middle and the half-size of the area in which blobs appear, in the parent's space.</summary>
    public Vector2 _position, _positionVariance;

    public float _minScale = 0.1f, _maxScale = 2f;

    /// <summary>The colours of the bits. Turn its setOnStart off, or the last food's colour does not come first.</summary>
    public RandomColorFromSet _bitsColors = null!;

    /// <summary>So many blobs share one colour.</summary>
    public int _changeColorEvery = 15;

    /// <summary>The root body of the blobs' grabs.</summary>
    public RigidBody? _grabRootBody;

    /// <summary>The exit. Each object that it destroys makes room for another.</summary>
    public QVParticleSystemParticleRecycler _recycler = null!;

    /// <summary>Launches each new blob.</summary>
    public QVParticleSystemComponentRigidbody2D? _bodyInitializer;

    /// <summary>One is picked for each blob.</summary>
    public List<SceneObject> templates = [];

    /// <summary>Blobs lie at these points of the parent's space from the start.</summary>
    public Vector2[] startingPlaces = [];

    int _liveCount;
    int _changeColorCount;
    float _timer;

    public void resetTimer(bool additive) => _timer = Rng.Around(_emitEvery, _emitEveryVariance) + (additive ? _timer : 0f);

    protected override void OnEnabled() => _recycler.AboutToDestroyObject += OnBlobGone;

    protected override void OnDisabled() => _recycler.AboutToDestroyObject -= OnBlobGone;

    protected override void OnStarted()
    {
        resetTimer(additive: false);
        var lastFood = PlayerPrefVariables.getPropertyString(AMODefinitions.lastFoodEatenColorKey, userProperty: true);
        if (!string.IsNullOrEmpty(lastFood))
            _bitsColors.insertColor(lastFood.toGradient().Evaluate(Rng.Value), 0);
        foreach (var place in startingPlaces)
            Spawn(place.WithZ());
    }

    protected override void OnFrame()
    {
        _timer -= Clock.Delta;
        if (_timer >= 0f || _liveCount >= _capacity)
            return;

        resetTimer(additive: false);
        Spawn(Rng.Around(_position.WithZ(), _positionVariance.WithZ()));
    }

    void OnBlobGone(QVParticleSystemParticleRecycler recycler, SceneObject obj) => _liveCount--;

    void Spawn(Vector3 place)
    {
        var copy = Rng.Pick(templates).Copy(_parent);
        copy.SetActive(true);
        copy.Transform.LocalScale = new(Rng.Range(_minScale, _maxScale));
        copy.Transform.LocalPosition = place;
        _liveCount++;
        if (++_changeColorCount > _changeColorEvery)
        {
            _bitsColors.setRandomColor(updateRenderers: false);
            _changeColorCount = 1;
        }

        if (copy.Get<PoopBlob>() is { } blob)
            SetUp(blob);
        if (copy.Get<QVPhysicsGrab>() is { } grab)
            (grab.Enabled, grab.rootBody) = (true, _grabRootBody);
        if (copy.Get<RigidBody>() is { } body)
            _bodyInitializer?.affect(body);
    }

    void SetUp(PoopBlob blob)
    {
        blob.setBitsColor(_bitsColors.color());
        foreach (var part in blob.otherRootTransforms)
        {
            part.SetParent(_parent, true);
            _liveCount++;
        }
    }
}
