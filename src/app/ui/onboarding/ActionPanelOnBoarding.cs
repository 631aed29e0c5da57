/*
 * Copies the bar's first item and a hand to the scene root and slides both three units to the
 * left, side by side. The end of the hand's slide fades and destroys the pair. Meanwhile each
 * physics step checks the bar, and once it has been interacted with, the hint is completed and the
 * copies go early.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>Once, a hand slides a copy of the first item out of a selection bar.</summary>
public sealed class ActionPanelOnBoarding : QVOnBoarding
{
    const float SlideSeconds = 1f;
    const float LingerSeconds = 1f;

    static readonly Vector3 Slide = new(-3f, 0f, 0f);

    public QVSelectionBar? selectionBar;

    /// <summary>Holds the bar's items.</summary>
    public Transform? barContentParent;

    public SceneObject handPrefab = null!;

    SceneObject? prefabClone;
    SceneObject? handClone;

    /// <summary>A selection bar on the same object calls this when a pan starts.</summary>
    public void cancelOnboardingWithPan() => QVSettingsManager.setProperty(playerprefPropertyName, 1);

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (selectionBar is not { hasInteracted: true })
            return;

        setOnBoardingCompleted();
        Tweens.KillOwnedBy(this);
        fadeOutClones();
    }

    protected override void playOnBoardingAnimation()
    {
        // With no child in the bar this returns before completion is set, so an empty bar does not
        // use up the hint.
        if (selectionBar is null || barContentParent is not { Children: [var first, ..] })
            return;

        setOnBoardingCompleted();
        prefabClone = first.Owner.Copy(Transform.Root, first.Position, Quaternion.Identity);
        prefabClone.Transform.TweenPositionBy(Slide, SlideSeconds);
        handClone = handPrefab.Copy(Transform.Root, first.Position, Quaternion.Identity);
        handClone.Transform.TweenPositionBy(Slide, SlideSeconds).OnComplete(fadeOutClones);
    }

    static void fadeOutObjects(SceneObject? clone)
    {
        if (!clone.Exists())
            return;

        clone.Get<QVBasicAnimationColor>()?.performAnimation();
        clone.Destroy(LingerSeconds);
    }

    void fadeOutClones()
    {
        fadeOutObjects(prefabClone);
        fadeOutObjects(handClone);
        // The physics step calls this again and again after an interaction; with the fields
        // cleared, later calls find nothing to fade.
        prefabClone = handClone = null;
    }
}
