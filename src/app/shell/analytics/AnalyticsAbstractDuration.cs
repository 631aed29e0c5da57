using System.Globalization;

namespace Anatomo.Shell.Analytics;

/// <summary>A stopwatch that counts real seconds as long as the time scale stays what it was at the start.</summary>
public abstract class AnalyticsAbstractDuration : Component
{
    protected float _duration;

    float _timeScaleMultiplier = 1f;

    /// <summary>One decimal and no leading zero: ".5".</summary>
    public string minutes => Format(_duration / 60f, "#.0");

    /// <summary>Whole seconds; empty for none.</summary>
    public string seconds => Format(_duration, "#");

    public void resetDuration() => _duration = 0f;

    protected static string Format(float number, string pattern) => number.ToString(pattern, CultureInfo.InvariantCulture);

    protected override void OnStarted() => _timeScaleMultiplier = Clock.Scale == 0f ? 1f : 1f / Clock.Scale;

    protected override void OnFrame() => _duration += Clock.Delta * _timeScaleMultiplier;
}
