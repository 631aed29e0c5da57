namespace Anatomo.Body.Senses;

/// <summary>Asks for narrower pupils the brighter the device camera's picture is.</summary>
public sealed class EyePupilDialationController : Component
{
    public WebCamTextureAverageColor averageColorListener = null!;

    /// <summary>How much a white picture takes off the size.</summary>
    public float multiply = 3f;

    /// <summary>The size asked for; below 0 for a bright picture.</summary>
    public float destination = 1f;

    protected override void OnEnabled() => averageColorListener.AverageColorCalculated += OnMeasured;

    protected override void OnDisabled() => averageColorListener.AverageColorCalculated -= OnMeasured;

    void OnMeasured(WebCamTextureAverageColor average) =>
        destination = 1f - multiply * (average.color.R + average.color.G + average.color.B) / 3f;
}
