namespace Anatomo.Ui.Onboarding;

/// <summary>Opens the gear's panel for a while, until the child uses the gear or one of its buttons.</summary>
public sealed class QVGearSettingsOnBoarding : QVOnBoardingAbstract
{
    public const float waitBeforeClose = 7f;

    /// <summary>The hint only joins the queue if all of these were done before it is enabled.</summary>
    public List<QVOnBoardingAbstract> prerequisiteOnBoardings = [];

    public delegate void GearSettingsOnBoardingEvent(bool toOpen);

    public static event GearSettingsOnBoardingEvent? GearOnBoardingEventGlobal;

    public override void triggerCompletion()
    {
        base.triggerCompletion();
        Tweens.KillOwnedBy(this);
    }

    protected override TweenSequence baseAnimationSequence() => Tweens.Sequence()
        .Call(() => GearOnBoardingEventGlobal?.Invoke(true))
        .Wait(waitBeforeClose)
        .Call(() => GearOnBoardingEventGlobal?.Invoke(false))
        .OwnedBy(this);

    protected override void OnEnabled()
    {
        if (prerequisiteOnBoardings.TrueForAll(step => step.isCompleted))
            base.OnEnabled();
        CanvasGearSettings.GearSettingsTappedGlobal += triggerCompletion;
        CanvasLanguageSettingsButton.CanvasLanguageButtonTapped += triggerCompletion;
        QVTrayButtonLabels.TrayButtonLabelsToggled += buttonUsed;
        QVTrayButtonAudio.TrayButtonAudioToggled += buttonUsed;
    }

    protected override void OnDisabled()
    {
        CanvasGearSettings.GearSettingsTappedGlobal -= triggerCompletion;
        CanvasLanguageSettingsButton.CanvasLanguageButtonTapped -= triggerCompletion;
        QVTrayButtonLabels.TrayButtonLabelsToggled -= buttonUsed;
        QVTrayButtonAudio.TrayButtonAudioToggled -= buttonUsed;
    }

    void buttonUsed(Component button) => triggerCompletion();
}
