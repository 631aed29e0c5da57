namespace Anatomo.Runtime.Tweening;

/// <summary>How a motion gathers and loses speed: In starts slowly, Out ends slowly, InOut does both.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Reaches the end, returns to the start and reaches the end again.</summary>
    Flash,
}

public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    /// <summary>The eased progress for a share of the time. It is exactly 0 and 1 at the ends and may overshoot between them.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0f || t >= 1f)
            return Math.Clamp(t, 0f, 1f);

        if (ease is Ease.Linear or Ease.Flash)
            return ease == Ease.Linear ? t : 1f - MathF.Abs(1f - t * 3f % 2f);

        // Each family is declared as In, Out, InOut; the last two are the first mirrored.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Exponential(t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InElastic => Exponential(t) * MathF.Cos((1f - t) * MathF.Tau / ElasticPeriod),
        Ease.InBack => t * t * (t + BackOvershoot * (t - 1f)),
        _ => Bounces(t),
    };

    static float Exponential(float t) => MathF.Pow(2f, 10f * (t - 1f));

    /// <summary>A dropped ball played backwards: each arc is twice as long and four times as high as the one before.</summary>
    static float Bounces(float t)
    {
        var time = t * 11f;
        var halfArc = 0.5f;
        while (time > 2f * halfArc)
        {
            time -= 2f * halfArc;
            halfArc *= 2f;
        }

        return time * (2f * halfArc - time) / 16f;
    }
}
