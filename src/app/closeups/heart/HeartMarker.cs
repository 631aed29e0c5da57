namespace Anatomo.Closeups.Heart;

/// <summary>Rides one blood cell to the end of its path, and then a cell of a following path.</summary>
public sealed class HeartMarker : Component
{
    /// <summary>Takes the marker's colour.</summary>
    public VertexColorPaint painter = null!;

    /// <summary>Hidden between two paths.</summary>
    public MeshRenderer meshRenderer = null!;

    /// <summary>Shown with the mesh, but not tinted, so that a dark marker stands out too.</summary>
    public Renderer? rim;

    /// <summary>
    /// The least sorting order the marker is drawn at: in front of the vessels and valves, so that it stays in sight where its
    /// cell passes behind them.
    /// </summary>
    public int frontOrder = int.MinValue;

    QVParticleSystem.Particle? _particle;
    float _delayTimer;

    public HeartMarkerController controller { get; set; } = null!;
    public HeartMarkerPath currentPath { get; private set; } = null!;

    public QVParticleSystem.Particle? currentParticle
    {
        get => _particle;
        set
        {
            _particle?.recycler.ParticleRecycled -= ParticleRecycled;
            _particle = value;
            _particle?.recycler.ParticleRecycled += ParticleRecycled;
        }
    }

    /// <summary>When every following path is full, the marker takes over a cell that is already on its way.</summary>
    public void setupForNextPath()
    {
        var paths = currentPath.nextEmitters;
        var first = Rng.Range(0, paths.Length);
        for (var i = 0; i < paths.Length; i++)
        {
            var path = paths[(first + i) % paths.Length];
            if (path.emitter.addParticle())
            {
                initializeParticleMarker(path);
                return;
            }
        }
        initializeParticleMarker(Rng.Pick(paths));
    }

    /// <summary>Rides the path's newest cell. A path without any ends the ride.</summary>
    public void initializeParticleMarker(HeartMarkerPath path)
    {
        if (path.emitter.lastLiveParticle is not { } particle)
        {
            controller.deactivateMarker(this);
            return;
        }

        currentParticle = particle;
        currentPath = path;
        Transform.SetParent(particle.transform);
        Transform.LocalPosition = Vector3.Zero;
        QVLayerUtils.setSortingLayerRecursively(Owner, path.emitter.sortingLayer);
        QVLayerUtils.setSortingOrderRecursively(Owner, Math.Max(path.emitter.sortingOrder + 1, frontOrder));
        Show(true);
    }

    protected override void OnFrame()
    {
        if (_delayTimer > 0f && (_delayTimer -= Clock.Delta) <= 0f)
            setupForNextPath();
    }

    void Show(bool visible)
    {
        meshRenderer.Enabled = visible;
        rim?.Enabled = visible;
    }

    void ParticleRecycled(QVRecyclableParticle particle)
    {
        Transform.SetParent(null);
        currentParticle = null;
        Show(false);
        if (currentPath.nextEmitters.Length == 0)
            controller.deactivateMarker(this);
        else if (currentPath.delayAtEnd > 0f)
            _delayTimer = currentPath.delayAtEnd;
        else
            setupForNextPath();
    }
}
