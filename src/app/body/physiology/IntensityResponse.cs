namespace Anatomo.Body.Physiology;

/// <summary>Follows an intensity button while it is enabled.</summary>
public abstract class IntensityResponse : Component
{
    public QVIntensityButton intensityButton = null!;

    protected override void OnEnabled()
    {
        intensityButton.IntensityChanged += OnIntensityChanged;

        // The button may have moved while this layer was hidden.
        OnIntensityChanged(intensityButton, intensityButton.intensity, intensityButton.intensity);
    }

    protected override void OnDisabled() => intensityButton.IntensityChanged -= OnIntensityChanged;

    protected abstract void OnIntensityChanged(QVIntensityButton button, float value, float previous);
}

/// <summary>Acts right, left, right while its button is above its threshold, faster as the intensity rises.</summary>
public abstract class AlternatingResponse(float shortestInterval) : IntensityResponse
{
    /// <summary>Seconds between two steps at full intensity, and at none.</summary>
    public float intervalMin = shortestInterval, intervalMax = 1f;

    float timer;
    float interval;
    bool flipper;

    protected bool animating { get; private set; }

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous)
    {
        interval = Scalar.Lerp(intervalMax, intervalMin, Scalar.Clamp01(value));
        animating = value > button.animationIntensityThreshold;
    }

    protected override void OnFrame()
    {
        if (!animating)
            return;

        timer -= Clock.Delta;
        if (timer >= 0f)
            return;

        timer = interval;
        Step(left: flipper);
        flipper = !flipper;
    }

    protected abstract void Step(bool left);
}
