/*
 * Decides at creation whether the target will fade, preparing the animation then, and lets the
 * first tap either run it or switch the target off.
 */
namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Hides an object at the first tap.</summary>
public sealed class DisableOnTap : Component
{
    public SceneObject? targetToDisable;

    /// <summary>Fades the target out instead of switching it off.</summary>
    public bool useFade;

    /// <summary>Seconds.</summary>
    public float fadeDuration = 0.5f;

    bool _hasDisabled;
    QVBasicAnimationColor? _fadeAnim;

    protected override void OnCreated()
    {
        // useFade is read only here, so turning it on later still gives a plain switch-off.
        if (!useFade || targetToDisable is null)
            return;

        _fadeAnim = Owner.Add<QVBasicAnimationColor>();
        _fadeAnim.fadeOnInitialLoad = false;
        _fadeAnim.fadableObjects = [targetToDisable];
        _fadeAnim.defaultDuration = fadeDuration;
    }

    void OnTap()
    {
        if (_hasDisabled || !targetToDisable.Exists())
            return;

        // A fade need not remove the target, so this flag keeps later taps from restarting it.
        _hasDisabled = true;
        if (_fadeAnim is null)
            targetToDisable.SetActive(false);
        else
            _fadeAnim.performAnimation();
    }
}
