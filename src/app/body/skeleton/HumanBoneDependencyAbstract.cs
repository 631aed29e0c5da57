/*
 * Carries a bone's start, end and requests to HumanBoneManager through static events, so a bone
 * needs no reference to it. requestActivation and requestReset pass the bone itself, and the
 * manager's handler calls activate or reset on that same bone. With no subscriber, a request does
 * nothing.
 */
namespace Anatomo.Body.Skeleton;

/// <summary>A part of the skeleton. It never loosens or resets itself, but asks the <see cref="HumanBoneManager"/> to.</summary>
public abstract class HumanBoneDependencyAbstract : Component
{
    public delegate void HumanBoneDependencyEvent(HumanBoneDependencyAbstract bone);

    public delegate void HumanBoneDependencyRequestActivationEvent(HumanBoneDependencyAbstract bone, bool userControlled, bool grabbing);

    public delegate void HumanBoneDependencyRequestResetEvent(HumanBoneDependencyAbstract bone, bool userControlled, bool animated);

    public static event HumanBoneDependencyEvent? HumanBoneDependencyCreated;
    public static event HumanBoneDependencyEvent? HumanBoneDependencyDestroyed;
    public static event HumanBoneDependencyRequestActivationEvent? HumanBoneDependencyRequestActivation;
    public static event HumanBoneDependencyRequestResetEvent? HumanBoneDependencyRequestReset;

    public abstract void activate(bool userControlled);

    /// <summary>
    /// The manager also calls this without a request, with both arguments false, from
    /// resetAllBones.
    /// </summary>
    public abstract void reset(bool userControlled, bool animated);

    public void requestActivation(bool userControlled, bool grabbing) =>
        HumanBoneDependencyRequestActivation?.Invoke(this, userControlled, grabbing);

    public void requestReset(bool userControlled, bool animated) => HumanBoneDependencyRequestReset?.Invoke(this, userControlled, animated);

    /// <summary>
    /// The manager lists the bone on this event, so it must have subscribed by now for
    /// resetAllBones to reach the bone.
    /// </summary>
    protected override void OnStarted() => HumanBoneDependencyCreated?.Invoke(this);

    protected override void OnDestroyed() => HumanBoneDependencyDestroyed?.Invoke(this);
}
