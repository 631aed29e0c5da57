namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>Sends a slow squeeze along the gut's meshes every few seconds.</summary>
public sealed class IntestinePeristalsisController : Component
{
    const float RelaxSeconds = 0.6f;

    /// <summary>Seconds of rest between two waves.</summary>
    public float _minInterval = 5f, _maxInterval = 8f;

    /// <summary>Seconds that a wave takes.</summary>
    public float _duration = 3f;

    public QVCurvePath _peristalsisPath = null!;

    /// <summary>The meshes that the wave bends.</summary>
    public PeristalsisMesh[] _peristalsi = [];

    /// <summary>Raised as a wave sets off.</summary>
    public SceneEvent onWave = new();

    float _timer;

    public void resetTimer(float extra) => _timer = Rng.Range(_minInterval, _maxInterval) + extra;

    public void performPeristalsis()
    {
        Tweens.KillOwnedBy(this);
        MoveEffectors(0f);
        foreach (var mesh in _peristalsi)
            mesh.effectorEnabled = true;
        Tweens.Between(0f, 1f, _duration, MoveEffectors).Eased(Ease.InOutSine).OnComplete(Relax).OwnedBy(this);
        onWave.Raise();
    }

    protected override void OnStarted() => resetTimer(0f);

    protected override void OnPhysicsStep()
    {
        _timer -= Clock.PhysicsDelta;
        if (_timer >= 0f)
            return;

        performPeristalsis();
        resetTimer(_duration);
    }

    void MoveEffectors(float t)
    {
        var point = _peristalsisPath.worldPositionInterpolate(t);
        foreach (var mesh in _peristalsi)
            mesh.peristalsisEffector.Position = point;
    }

    void Relax()
    {
        foreach (var mesh in _peristalsi)
        {
            mesh.effectorEnabled = false;
            mesh.resetVertices(RelaxSeconds);
        }
    }
}
