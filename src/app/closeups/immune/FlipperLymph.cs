namespace Anatomo.Closeups.Immune;

/// <summary>A valve of a lymph vessel: two flaps that swing open while cells pass.</summary>
public sealed class FlipperLymph : TimedAnimationOnCollision
{
    const float animDuration = 0.2f;

    /// <summary>The flaps, each with its pivot at the vessel's wall.</summary>
    public Transform flipperLeft = null!, flipperRight = null!;

    /// <summary>The left flap's local rotation when shut and when open, in degrees.</summary>
    public Vector3 leftDefaultAngle, leftTargetAgngle;

    /// <summary>The same for the right flap.</summary>
    public Vector3 rightDefaultAngle, rightTargetAngle;

    Tween? _anim;

    public override void open()
    {
        base.open();
        Swing(leftTargetAgngle, rightTargetAngle);
    }

    public override void close()
    {
        base.close();
        Swing(leftDefaultAngle, rightDefaultAngle);
    }

    void Swing(Vector3 left, Vector3 right)
    {
        _anim?.Kill();
        _anim = Tweens.Sequence()
            .Then(flipperLeft.TweenLocalEuler(left, animDuration))
            .With(flipperRight.TweenLocalEuler(right, animDuration))
            .OwnedBy(this);
    }
}
