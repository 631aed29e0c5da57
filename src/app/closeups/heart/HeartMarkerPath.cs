namespace Anatomo.Closeups.Heart;

/// <summary>One stretch of the blood's way. Give it a collider, so that a tap can find it.</summary>
public sealed class HeartMarkerPath : Component
{
    /// <summary>The blood of this stretch.</summary>
    public QVParticleSystem emitter = null!;

    /// <summary>Seconds for which a marker stays out of sight before it goes on.</summary>
    public float delayAtEnd;

    /// <summary>Where the blood goes next. With none, a marker's ride ends here.</summary>
    public HeartMarkerPath[] nextEmitters = [];
}
