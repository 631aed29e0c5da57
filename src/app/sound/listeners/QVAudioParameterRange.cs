namespace Anatomo.Sound.Listeners;

/// <summary>Maps a range of inputs along a curve to a range of outputs.</summary>
public sealed class QVAudioParameterRange
{
    /// <summary>Inputs at or below this give the curve's beginning.</summary>
    public float InMin;

    /// <summary>Inputs at or above this give the curve's end.</summary>
    public float InMax = 1f;

    /// <summary>From 0 to 1 on both axes.</summary>
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The output where the curve is 0.</summary>
    public float OutMin;

    /// <summary>The output where the curve is 1.</summary>
    public float OutMax = 1f;

    /// <summary>Both ends of the input range at once.</summary>
    [SceneData]
    public Vector2 From
    {
        get => new(InMin, InMax);
        set => (InMin, InMax) = (value.X, value.Y);
    }

    /// <summary>Both ends of the output range at once.</summary>
    [SceneData]
    public Vector2 To
    {
        get => new(OutMin, OutMax);
        set => (OutMin, OutMax) = (value.X, value.Y);
    }

    public float Evaluate(float parameter) =>
        Scalar.LerpUnclamped(OutMin, OutMax, curve.Evaluate(Scalar.InverseLerp(InMin, InMax, parameter)));
}
