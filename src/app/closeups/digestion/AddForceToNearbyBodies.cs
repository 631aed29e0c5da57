namespace Anatomo.Closeups.Digestion;

/// <summary>Gives the bodies in an area effector a short push.</summary>
public sealed class AddForceToNearbyBodies : Component
{
    const float forceDuration = 0.3f;

    /// <summary>The one on this object if empty.</summary>
    public AreaEffector effector = null!;

    Tween? _seq;

    public void addForce(float forceMagnitude)
    {
        _seq?.Kill();
        effector.Magnitude = forceMagnitude;
        _seq = Tweens.After(forceDuration, () => effector.Magnitude = 0f).OwnedBy(this);
    }

    protected override void OnCreated()
    {
        effector ??= Get<AreaEffector>()!;
        effector.Magnitude = 0f;
    }
}
