/*
 * Builds a line for a described step when the manager announces a start, then follows the steps
 * through two events: the manager's start of a step reveals its line, and the static completion
 * event ticks it. Lines are found by the step they hold, so a step without a line is ignored. The
 * display mode decides which lines show from the outset; the others stay inactive until their step
 * starts or is completed.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>Lists the hints of a scene that have a description, and ticks each off when it is done.</summary>
public sealed class QVOnboardingChecklistUI : Component, IAudioVariable
{
    public QVOnBoardingManager _onboardingManager = null!;

    /// <summary>An inactive template of one line. Each copy is named after its step's description key.</summary>
    public QVOnboardingChecklistUIItem _itemPrefab = null!;

    public DisplayMode _displayMode;

    /// <summary>Keeps the open lines below the ticked ones.</summary>
    public bool _sortItems = true;

    /// <summary>Pulsed at each tick.</summary>
    [QVAudioVariable]
    public string _checkmarkAppearAudioVariable = "";

    readonly List<QVOnboardingChecklistUIItem> _items = [];
    QVAudioVariableInfo? _checkmarkAppearAudioVar;

    public enum DisplayMode
    {
        ShowAll,
        ShowCurrentAndCompleted,
        ShowFirstAndCurrentAndCompleted,
    }

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(_checkmarkAppearAudioVariable, ref _checkmarkAppearAudioVar);

    protected override void OnEnabled()
    {
        _onboardingManager.OnboardingWillStart += build;
        _onboardingManager.OnboardingObjectStarted += stepStarted;
        QVOnBoardingAbstract.OnBoardingCompletedGlobal += stepCompleted;
    }

    protected override void OnDisabled()
    {
        _onboardingManager.OnboardingWillStart -= build;
        _onboardingManager.OnboardingObjectStarted -= stepStarted;
        QVOnBoardingAbstract.OnBoardingCompletedGlobal -= stepCompleted;
    }

    void build(QVOnBoardingManager manager)
    {
        _items.ForEach(line => line.Owner.Destroy());
        _items.Clear();
        // The manager sorts the queue before it raises OnboardingWillStart, so the lines are made
        // in showing order.
        foreach (var step in manager.onBoardingObjects)
        {
            if (string.IsNullOrEmpty(step.descriptionKey) || !QVOnBoardingManager.shouldAddToQueue(step))
                continue;

            var line = _itemPrefab.Copy(Transform);
            line.onboarding = step;
            line.Owner.Name = step.descriptionKey;
            _items.Add(line);
            // The count is 1 just after the first line is added, so that mode opens with this one
            // line.
            if (_displayMode == DisplayMode.ShowAll || (_displayMode == DisplayMode.ShowFirstAndCurrentAndCompleted && _items.Count == 1))
                line.Owner.SetActive(true);
        }
    }

    void stepStarted(QVOnBoardingManager manager, IOnBoarding step)
    {
        if (_displayMode == DisplayMode.ShowAll || lineOf(step) is not { } line)
            return;

        line.Owner.SetActive(true);
        sort();
    }

    void stepCompleted(IOnBoarding step)
    {
        if (lineOf(step) is not { } line)
            return;

        // A step may be completed before its turn, while its line is still hidden; the line is
        // shown so that the tick can be seen.
        if (_displayMode != DisplayMode.ShowAll && !line.Owner.ActiveSelf)
        {
            line.Owner.SetActive(true);
            sort();
        }
        line.completed = true;
        SFX.pulseValue(_checkmarkAppearAudioVar);
        sort();
    }

    QVOnboardingChecklistUIItem? lineOf(IOnBoarding step) => _items.Find(line => line.onboarding == step).OrNull();

    void sort()
    {
        if (!_sortItems)
            return;

        // Moving the open lines last one by one keeps their own order: A, B, C with B ticked
        // becomes B, A, C.
        foreach (var line in _items.Where(line => line.Owner.ActiveSelf && !line.completed))
            line.Transform.MoveToLastSibling();
    }
}
