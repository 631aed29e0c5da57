namespace Anatomo.Toolkit.Animation;

/// <summary>Fades the colours at the two ends of lines.</summary>
public sealed class QVBasicAnimationLineColor : QVBasicAnimationColor
{
    /// <summary>The colours that the ends begin with.</summary>
    public Color colorFromLineStart, colorFromLineEnd;

    /// <summary>The colours that the ends finish with.</summary>
    public Color colorToLineStart, colorToLineEnd;

    public override float performAnimation(float duration)
    {
        var (from, to) = ((colorFromLineStart, colorFromLineEnd), (colorToLineStart, colorToLineEnd));
        foreach (var fadable in fadableObjects.Where(Existence.Exists))
            Register(fadable.Get<LineRenderer>()?.TweenColors(from, to, duration));
        return duration;
    }
}
