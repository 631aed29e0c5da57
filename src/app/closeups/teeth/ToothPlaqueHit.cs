namespace Anatomo.Closeups.Teeth;

/// <summary>A trigger over plaque. In every physics step it announces each chunk that lies there.</summary>
public sealed class ToothPlaqueHit : Component
{
    /// <summary>The layers of the chunks.</summary>
    public LayerMask layerMask;

    public delegate void ToothPlaqueStayEvent(float decayAmount);

    public static event ToothPlaqueStayEvent? ToothPlaqueStay;

    void OnTriggerStay2D(Collider other)
    {
        if (other.matchesLayerMask(layerMask) && other.Get<ToothFoodChunk>() is { } chunk)
            ToothPlaqueStay?.Invoke(chunk.decayAmount);
    }
}
