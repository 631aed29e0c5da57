namespace Anatomo.Closeups.HandWashing;

/// <summary>A bottle of liquid soap. Every bottle picks its own look, and with it the colour of its soap.</summary>
public sealed class SoapBottleActionItem : AnimatorActionItem
{
    /// <summary>The looks, each tinted in the colour of its soap. At least one.</summary>
    public List<VectorRenderer> _bottles = [];

    /// <summary>The effects that show the soap leaving the bottle.</summary>
    public List<ParticleEffect> _soapEmitters = [];

    VectorRenderer _currentBottle = null!;

    public delegate void SoapBottleActionItemEvent(SoapBottleActionItem item);

    public static event SoapBottleActionItemEvent? SoapBottleMoved;

    /// <summary>The item's animation has reached its pouring moment.</summary>
    public static event SoapBottleActionItemEvent? SoapBottleSquirt;

    /// <summary>How far the soap is lightened from its bottle's colour towards white, so that lather never looks like a germ.</summary>
    public float _paleness = 0.75f;

    public Color color => _currentBottle.Color;

    /// <summary>The soap's own colour: a pale tint of the bottle's, opaque.</summary>
    public Color soapColor => Color.Lerp(color, new Color(1f, 1f, 1f, color.A), _paleness);

    public override void ItemTransformMoved(TouchTransformBehavior behavior)
    {
        base.ItemTransformMoved(behavior);
        SoapBottleMoved?.Invoke(this);
    }

    public override void animationEventAction() => SoapBottleSquirt?.Invoke(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        _currentBottle = Rng.Pick(_bottles);
        foreach (var bottle in _bottles)
            bottle.Owner.SetActive(bottle == _currentBottle);
        foreach (var emitter in _soapEmitters)
            emitter.StartColor = soapColor;
    }
}
