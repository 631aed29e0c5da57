namespace Anatomo.Body.Skin;

/// <summary>The hint that shows where to tap to grow the nail. Its pretend tap works like a real one.</summary>
public sealed class OnboardingTapToGrow : QVTapOnBoarding
{
    /// <summary>The camera that shows <see cref="transformToTap"/>.</summary>
    public Camera worldCamera = null!;

    /// <summary>The canvas that the hand is on.</summary>
    public Canvas canvas = null!;

    /// <summary>The hand.</summary>
    public Transform animationTransform = null!;

    /// <summary>Left empty, the hand stays where the scene has put it.</summary>
    public Transform? transformToTap;

    /// <summary>The point to tap, in the space of <see cref="transformToTap"/>.</summary>
    public Vector3 offset;

    /// <summary>Raised at each event of the hand's animation.</summary>
    public SceneEvent tapEvent = new();

    public override TweenSequence animationSequence()
    {
        var sequence = base.animationSequence();
        return transformToTap is { } target ? sequence.CallFirst(() => PointAt(target.PointToWorld(offset))) : sequence;
    }

    protected override void OnBoardingAnimationEventReceived(QVOnBoardingAnimationEvent evt, int id) => tapEvent.Raise();

    void PointAt(Vector3 point)
    {
        var parent = animationTransform.Parent!.Get<CanvasRect>()!;
        animationTransform.SetLocalPositionXY(worldCamera.WorldToCanvasLocalPoint(canvas, parent, point));
    }
}
