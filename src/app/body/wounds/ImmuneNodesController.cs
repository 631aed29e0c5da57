namespace Anatomo.Body.Wounds;

/// <summary>Speeds up the immune system for a while each time the lymph nodes are tapped.</summary>
public sealed class ImmuneNodesController : Component
{
    /// <summary>What full activation adds to the time scale.</summary>
    public float maxTimeScaleValue = 3f;

    /// <summary>Activation, which runs from 0 to 1, gained by a tap and lost in a second.</summary>
    public float increaseOnTap = 0.4f, decreaseOverTime = 0.1f;

    public AnimateImmuneNodes[] nodeAnimations = [];

    /// <summary>These run at the immune system's pace.</summary>
    public QVParticleSystem[] particleSystems = [];

    float _t;
    float _timeScale;

    /// <summary>Reads 0 until the first tap.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            foreach (var nodes in nodeAnimations)
                nodes.setTimeScale(value);
            foreach (var system in particleSystems)
                system.timescale = value;
        }
    }

    public void OnTap() => _t = MathF.Min(_t + increaseOnTap, 1f);

    protected override void OnFrame()
    {
        if (_t <= 0f)
            return;

        _t = MathF.Max(_t - decreaseOverTime * Clock.Delta, 0f);
        timeScale = 1f + _t * maxTimeScaleValue;
    }
}
