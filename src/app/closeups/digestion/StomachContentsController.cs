namespace Anatomo.Closeups.Digestion;

/// <summary>Soaks up the drops of drink that reach the stomach, and makes falling food splash.</summary>
public sealed class StomachContentsController : Component, IAudioVariable
{
    /// <summary>The speeds at which a splash is 0 and 1. Only pieces above this object splash.</summary>
    public float soundCollisionThreshold = 5f, soundCollisionMax = 10f;

    /// <summary>The layer of the drops.</summary>
    [QVLayer]
    public int waterLayer;

    QVAudioVariableInfo? _splash, _waterEnters;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Digestive Stomach Splash", ref _splash);
        master.registerAudioVariable("Digestive Water Enters Stomach", ref _waterEnters);
    }

    protected override void OnEnabled() => FoodPieceInOutTrigger.FoodPieceEnterExit += PiecePassed;

    protected override void OnDisabled() => FoodPieceInOutTrigger.FoodPieceEnterExit -= PiecePassed;

    void PiecePassed(bool isEnter, Collider piece)
    {
        if (piece.Owner.Layer == waterLayer)
            SoakUp(piece);
        else if (piece.Transform.Position.Y > Transform.Position.Y && piece.Body is { } body)
            Splash(body.Velocity.Length());
    }

    void SoakUp(Collider drop)
    {
        if (drop.Get<QVRecyclableParticle>() is not { } marker)
            return;
        SFX.pulseValue(_waterEnters);
        drop.Transform.TweenScale(0f, Rng.Range(0.25f, 1.1f)).OnComplete(() => marker.recycleParticle());
    }

    void Splash(float speed)
    {
        if (speed > soundCollisionThreshold)
            SFX.pulseValue(_splash, speed.Remap(soundCollisionThreshold, soundCollisionMax, 0f, 1f));
    }
}
