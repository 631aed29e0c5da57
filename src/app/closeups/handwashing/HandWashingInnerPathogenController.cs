namespace Anatomo.Closeups.HandWashing;

/// <summary>When the face is touched, the hand's germs travel into the body and make it ill.</summary>
public sealed class HandWashingInnerPathogenController : Component
{
    public EmotionDisplay _emotionDisplay = null!;

    public FaceParticleSystems _faceParticleSystems = null!;

    /// <summary>One pool for each kind of germ. The illness lasts as long as their particles live.</summary>
    public QVParticleSystem _pathogensType1 = null!, _pathogensType2 = null!, _pathogensType3 = null!, _pathogensType4 = null!;

    /// <summary>Seconds that a germ travels, give or take the variance.</summary>
    public float _pathDuration = 6f, _pathDurationVariance = 1.5f;

    /// <summary>The ways in, in the space of the particles' parents.</summary>
    public QVCurvePath[] _paths = [];

    Tween? _emotionSequence;

    public void sendPathogenUpPath(QVParticleSystem.Particle particle)
    {
        var germ = particle.transform;
        var duration = Rng.Around(_pathDuration, _pathDurationVariance);
        var spline = Rng.Pick(_paths).spline;
        var end = Rng.Range(0.6f, 1f);
        var offset = new Vector2(Rng.Range(-0.5f, 0.5f));
        Tweens.Between(0f, end, duration, t => germ.LocalPosition = (spline.interpolate(t) + offset).WithZ(), germ)
            .Eased(Ease.OutSine)
            .OwnedBy(this);
        germ.TweenAngleBy(360f * Rng.Range(1f, 5f) * Chance.Sign(), duration).Eased(Ease.OutSine).OwnedBy(this);
    }

    public void createCoughSneezeSequence(float duration)
    {
        _emotionSequence?.Kill();
        var sequence = Tweens.Sequence().OwnedBy(this);
        var steps = duration > 5f ? 3 : 1;
        for (var i = 0; i < steps; i++)
            sequence.Wait((duration - 1f) / steps).Call(CoughOrSneeze);
        _emotionSequence = sequence;
    }

    protected override void OnEnabled() => FaceParticleSystems.PathogensEnteredFace += Infect;

    protected override void OnDisabled()
    {
        FaceParticleSystems.PathogensEnteredFace -= Infect;
        Tweens.KillOwnedBy(this);
    }

    void Infect(FaceParticleSystems face)
    {
        var longest = -1f;
        for (var rounds = Rng.Range(1, 3); rounds > 0; rounds--)
        {
            foreach (var pool in face.Present([_pathogensType1, _pathogensType2, _pathogensType3, _pathogensType4]))
                longest = MathF.Max(longest, SendOneIn(pool));
        }

        if (longest <= 0f)
        {
            _emotionDisplay.relaxed();
            return;
        }

        _emotionDisplay.sad();
        createCoughSneezeSequence(longest);
    }

    /// <summary>The seconds that the germ will live, or 0 if there is none to send.</summary>
    float SendOneIn(QVParticleSystem pool)
    {
        if (!pool.addParticle() || pool.lastLiveParticle is not { } particle)
            return 0f;
        sendPathogenUpPath(particle);
        return particle.tRate == 0f ? 0f : 1f / particle.tRate;
    }

    void CoughOrSneeze()
    {
        _emotionDisplay.sick();
        if (Rng.Value > 0.5f)
            _faceParticleSystems.cough();
        else
            _faceParticleSystems.sneeze();
    }
}
