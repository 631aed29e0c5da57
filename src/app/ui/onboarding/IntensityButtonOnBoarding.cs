namespace Anatomo.Ui.Onboarding;

/// <summary>While the child is idle, a hand presses the intensity button and its meter fills.</summary>
public sealed class IntensityButtonOnBoarding : QVOnBoardingConditionalNoUserInteraction
{
    const string seqID = "INTENSITYBUTTONONBOARDING";

    public QVIntensityButton? intensityButton;

    /// <summary>Seconds for which each of the two presses feeds the button.</summary>
    public float buttonDownDuration = 1f;

    /// <summary>Seconds that the hand takes to reach the button.</summary>
    public float delayButtonStateChangeAfterTapAnimation = 0.3f;

    /// <summary>The feed, as a share of what a tap adds.</summary>
    public float scalarIntensityIncrementOfButton = 0.5f;

    public Animator? handGestureAnimator;

    /// <summary>Fired for each press.</summary>
    [QVAnimatorParam(nameof(handGestureAnimator))]
    public string animatorTrigger = "Go";

    /// <summary>Fired on completion.</summary>
    [QVAnimatorParam(nameof(handGestureAnimator))]
    public string animatorStopTrigger = "Stop";

    /// <summary>Seconds from the first press to the second.</summary>
    public float delayPlayHandGestureAnimAgain = 0.6f;

    float _defaultButtonRateDecrease;
    bool isHoldingDecay;

    public override void triggerCompletion()
    {
        base.triggerCompletion();
        Tweens.KillOwnedBy(seqID);
        restoreDecay();
        handGestureAnimator.OrNull()?.SetTrigger(animatorStopTrigger);
    }

    protected override TweenSequence baseAnimationSequence() => Tweens.Sequence().Call(demonstrate).OwnedBy(seqID);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (intensityButton is null)
            return;

        intensityButton.UserInteractedWithButton += buttonUsed;
        if (!isHoldingDecay)
            _defaultButtonRateDecrease = intensityButton.rateOfDecrease;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        intensityButton?.UserInteractedWithButton -= buttonUsed;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Tweens.KillOwnedBy(seqID);
    }

    void buttonUsed()
    {
        triggerCompletion();
        Log.Info("intensity onboarding completed");
    }

    void demonstrate()
    {
        if (!isMetOnBoardingCondition() || !intensityButton.Exists())
            return;

        isHoldingDecay = true;
        intensityButton.rateOfDecrease = 0f;
        press();
        Tweens.Sequence().Wait(delayPlayHandGestureAnimAgain).Call(press).Wait(buttonDownDuration).Call(restoreDecay).OwnedBy(seqID);
    }

    void press()
    {
        handGestureAnimator.OrNull()?.SetTrigger(animatorTrigger);
        Tweens.Between(0f, 1f, buttonDownDuration, _ => feed()).Delayed(delayButtonStateChangeAfterTapAnimation).OwnedBy(seqID);
    }

    void feed() => intensityButton?.addIntensity(intensityButton.intensityIncrement * scalarIntensityIncrementOfButton);

    void restoreDecay()
    {
        isHoldingDecay = false;
        intensityButton?.rateOfDecrease = _defaultButtonRateDecrease;
    }
}
