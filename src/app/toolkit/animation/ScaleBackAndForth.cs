namespace Anatomo.Toolkit.Animation;

/// <summary>Makes its object pulse.</summary>
public sealed class ScaleBackAndForth : BackAndForthAbstract
{
    /// <summary>Whether start and end are added to the scale the object has, or are the scales themselves.</summary>
    public Mode mode;

    /// <summary>The two scales; the object takes the start at once.</summary>
    public Vector3 start, end;

    /// <summary>Draws one random offset for all three axes.</summary>
    public bool uniformVariance;

    /// <summary>How far each scale may stray.</summary>
    public Vector3 startVariance, endVariance;

    /// <summary>Seconds before each leg, and how far they may stray.</summary>
    public float pauseAfterEachScale, pauseAfterEachScaleVariance;

    /// <summary>Pulses from the beginning instead of waiting for <see cref="animate"/>.</summary>
    public bool animateOnStart = true;

    float _originalScale;

    public enum Mode
    {
        ScaleBy,
        ScaleTo,
    }

    public void animate()
    {
        if (randomlySwapStartAndEnd)
            (start, end) = (end, start);

        var origin = mode == Mode.ScaleTo ? Vector3.Zero : Transform.LocalScale;
        var from = origin + start + variance(startVariance, uniformVariance);
        var to = origin + end + variance(endVariance, uniformVariance);
        Transform.LocalScale = from;
        Repeat(Transform.TweenScale(to, duration), Transform.TweenScale(from, duration), pauseAfterEachScale, pauseAfterEachScaleVariance);
    }

    /// <summary>Settles on the first x scale, on all three axes.</summary>
    public void stopAnimate()
    {
        Stop();
        Transform.TweenScale(_originalScale, duration);
    }

    protected override void OnStarted()
    {
        _originalScale = Transform.LocalScale.X;
        if (animateOnStart)
            animate();
    }
}
