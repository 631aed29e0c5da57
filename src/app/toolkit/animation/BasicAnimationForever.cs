namespace Anatomo.Toolkit.Animation;

/// <summary>Repeats the basic animation on its object with random pauses, until the object is first deactivated.</summary>
public sealed class BasicAnimationForever : Component
{
    /// <summary>The shortest pause, in seconds.</summary>
    public float delayMin = 0.5f;

    /// <summary>The longest pause, in seconds.</summary>
    public float delayMax = 1.5f;

    QVBasicAnimationAbstract? _anim;
    int _numLoops;

    protected override void OnStarted()
    {
        _anim = Get<QVBasicAnimationAbstract>();
        if (_anim is null)
            return;

        _anim.defaultDurationVariation = 0f;
        _anim.delayVariation = 0f;
        _numLoops = _anim.loops;
        StartTask(animate());
    }

    IEnumerable<Wait> animate()
    {
        while (_anim.Exists())
        {
            _anim.delay = Rng.Range(delayMin, delayMax);
            _anim.performAnimation();

            // An endless animation needs no repeating.
            if (_numLoops < 0)
                yield break;
            yield return Wait.Seconds(_anim.delay + _anim.defaultDuration * Math.Max(_numLoops, 1));
        }
    }
}
