namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Turns its object from its own colour to one of a list, by way of the object's <see cref="QVBasicAnimationColor"/>.</summary>
public sealed class TintToColorOnStart : Component
{
    /// <summary>One is picked. With none, the object fades away.</summary>
    public Color[] colorsToTintTo = [];

    /// <summary>Seconds before the change, and of the change.</summary>
    public float delay = 1f, animDuration = 1.5f;

    QVBasicAnimationColor _anim = null!;

    protected override void OnCreated()
    {
        _anim = this.GetOrAddComponent<QVBasicAnimationColor>();
        _anim.animateOnEnable = true;
        _anim.fadeOnInitialLoad = false;
        _anim.delay = delay;
        _anim.defaultDuration = animDuration;
    }

    protected override void OnStarted()
    {
        if (Get<RandomColorFromSet>() is { } palette)
        {
            palette.setRandomColor();
            _anim.colorFrom = palette.color();
        }
        _anim.colorTo = colorsToTintTo.Length > 0 ? Rng.Pick(colorsToTintTo) : default;
        _anim.performAnimation();
    }
}
