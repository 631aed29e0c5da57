namespace Anatomo.Body.Skin;

/// <summary>Raises hives on the skin that the ivy brushes, or that an insect bites.</summary>
public sealed class PoisonIvyController : Component, IAudioVariable
{
    const float BranchReach = 0.5f;
    const float EdgeInset = 0.05f;

    /// <summary>The body's camera.</summary>
    public Camera mainCamera = null!;

    /// <summary>The hives. Their parent must stand at the world's origin.</summary>
    public QVParticleSystem rashParticles = null!;

    /// <summary>The layers of the skin's colliders, each of which has a <see cref="PhyXMLSegmentData"/>.</summary>
    public LayerMask poisonIvyLayer;

    /// <summary>Seconds between two hives from the branch, and their spread.</summary>
    public float rashSpawnInterval = 0.35f, rashSpawnIntervalVar = 0.15f;

    float _timer;
    QVAudioVariableInfo? _poisonIvyAudio;
    QVAudioVariableInfo? _pickupIvyAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Skin Poison Ivy Hive", ref _poisonIvyAudio, 0f);
        master.registerAudioVariable("Skin Ivy Branches", ref _pickupIvyAudio, 0f);
    }

    /// <summary>Adds a hive to a segment within the radius: near the point if precise, else anywhere along it.</summary>
    public bool addRashAt(Vector2 worldPos, float radius, bool precise)
    {
        var segment = PhysicsWorld.OverlapCircle(worldPos, radius, poisonIvyLayer)?.Get<PhyXMLSegmentData>();
        if (segment is null || !rashParticles.addParticle())
            return false;

        var place = precise ? segment.closestPointOnSegment(worldPos, EdgeInset, true) : segment.randomPointOnSegment(EdgeInset, true);
        rashParticles.lastLiveParticle!.transform.LocalPosition = place.WithZ();
        SFX.pulseValue(_poisonIvyAudio);
        return true;
    }

    protected override void OnEnabled()
    {
        PoisonIvyActionItem.PoisonIvyMoveStarted += OnPickedUp;
        PoisonIvyActionItem.PoisonIvyMoved += OnMoved;
    }

    protected override void OnFrame()
    {
        if (_timer > 0f)
            _timer -= Clock.Delta;
    }

    protected override void OnDisabled()
    {
        PoisonIvyActionItem.PoisonIvyMoveStarted -= OnPickedUp;
        PoisonIvyActionItem.PoisonIvyMoved -= OnMoved;
    }

    void OnPickedUp(PoisonIvyActionItem ivy) => SFX.pulseValue(_pickupIvyAudio);

    void OnMoved(PoisonIvyActionItem ivy)
    {
        if (_timer > 0f)
            return;

        var raised = addRashAt(ivy.pointOfInterestWorldCamera(mainCamera), BranchReach, precise: false);
        if (raised)
            _timer = Rng.Around(rashSpawnInterval, rashSpawnIntervalVar);
        ivy.actionSetBool(raised);
    }
}
