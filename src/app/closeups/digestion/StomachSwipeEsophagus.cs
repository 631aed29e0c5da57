namespace Anatomo.Closeups.Digestion;

/// <summary>A swipe on this object makes what streams down the esophagus come faster for a while.</summary>
public sealed class StomachSwipeEsophagus : Component
{
    public QVParticleSystem foodEmitter = null!;

    /// <summary>Seconds between particles while they come fast.</summary>
    public float intervalFastEmit;

    /// <summary>Seconds that they do. Another swipe does not add to it.</summary>
    public float durationFastEmit = 10f;

    float _usualInterval, _timeFast;
    bool _isFast;

    public void setToFastEmit()
    {
        _isFast = true;
        foodEmitter.emitEvery = intervalFastEmit;
    }

    protected override void OnCreated() => _usualInterval = foodEmitter.emitEvery;

    protected override void OnFrame()
    {
        if (!_isFast || (_timeFast += Clock.Delta) <= durationFastEmit)
            return;
        _timeFast = 0f;
        _isFast = false;
        foodEmitter.emitEvery = _usualInterval;
    }

    void OnPanComplete() => setToFastEmit();
}
