namespace Anatomo.Ui.Onboarding;

/// <summary>One line of a checklist. Its template shows the box and hides the tick.</summary>
public sealed class QVOnboardingChecklistUIItem : Component
{
    /// <summary>Shown once the step is done.</summary>
    public VectorImage _checkmark = null!;

    /// <summary>Shown until then.</summary>
    public VectorImage _checkmarkBox = null!;

    IOnBoarding? _onboarding;
    bool _completed;

    public IOnBoarding? onboarding
    {
        get => _onboarding;
        set
        {
            _onboarding = value;
            completed = false;
        }
    }

    public bool completed
    {
        get => _completed;
        set
        {
            if (value == _completed)
                return;

            _completed = value;
            _checkmarkBox.Owner.SetActive(!value);
            _checkmark.Owner.SetActive(value);
        }
    }
}
