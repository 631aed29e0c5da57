/*
 * Measures how long the screen has gone untouched: frames add to the idle time while no press is
 * held, and a press sets it back to zero. As baseAnimationSequence answers null, the inherited
 * sequence ends after its opening wait. A subclass supplies the showing and asks
 * isMetOnBoardingCondition whether to go ahead.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>The base of hints that hold back while the child is busy.</summary>
public class QVOnBoardingConditionalNoUserInteraction : QVOnBoardingAbstract
{
    /// <summary>Seconds without a touch that count as idle.</summary>
    public float durationWithoutUserInteraction = 2f;

    float _durationWithoutInteraction;
    bool _isInteracting;

    /// <summary>
    /// Met from the set duration onward, so with a setting of 2 an idle time of exactly 2 seconds
    /// counts.
    /// </summary>
    public virtual bool isMetOnBoardingCondition() => durationWithoutUserInteraction <= _durationWithoutInteraction;

    protected override TweenSequence? baseAnimationSequence() => null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Pointers.Pressed += pressed;
        Pointers.Released += lifted;
        Pointers.Cancelled += lifted;
    }

    protected override void OnDisabled()
    {
        Pointers.Pressed -= pressed;
        Pointers.Released -= lifted;
        Pointers.Cancelled -= lifted;
    }

    protected override void OnFrame()
    {
        if (!_isInteracting)
            _durationWithoutInteraction += Clock.Delta;
    }

    void pressed(IReadOnlyList<Pointer> pointers)
    {
        _isInteracting = true;
        _durationWithoutInteraction = 0f;
    }

    void lifted(IReadOnlyList<Pointer> pointers) => _isInteracting = false;
}
