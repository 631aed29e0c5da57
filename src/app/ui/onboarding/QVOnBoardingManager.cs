/*
 * Runs a scene's hints as one queue behind a static instance. Hints enrol through
 * addOnBoardingObject as they are enabled; after a short wait restartRoutine sorts them and starts
 * the first that is still eligible. When the active hint reports completion through the static
 * event, advance looks for the next one further down, and when none is left the queue is emptied
 * and OnboardingEnded is raised. A hint can also ask to go first, and restartWith then gives it
 * order 0 and sorts again.
 */
namespace Anatomo.Ui.Onboarding;

/// <summary>Queues the hints of a scene and shows them one at a time.</summary>
public sealed class QVOnBoardingManager : Component
{
    const int FramesForStepsToJoin = 3;

    /// <summary>When the sequence starts by itself.</summary>
    public ActivationType _activationType = ActivationType.OnStart;

    static QVOnBoardingManager? _instance;
    readonly List<IOnBoarding> _onBoardingObjects = [];
    IOnBoarding? _activeOnBoardingObject;
    bool _started;

    public delegate void QVOnBoardingManagerEvent(QVOnBoardingManager manager);

    public delegate void QVOnBoardingObjectEvent(QVOnBoardingManager manager, IOnBoarding step);

    /// <summary>The queue is sorted and its first step is about to start.</summary>
    public event QVOnBoardingManagerEvent? OnboardingWillStart;

    /// <summary>With nothing to show, this comes after <see cref="OnboardingEnded"/>.</summary>
    public event QVOnBoardingManagerEvent? OnboardingStarted;

    public event QVOnBoardingManagerEvent? OnboardingEnded;
    public event QVOnBoardingObjectEvent? OnboardingObjectStarted;

    public enum ActivationType
    {
        None,
        OnCreate,
        OnStart,
        OnEnable,
    }

    public static QVOnBoardingManager? sharedInstance => _instance;

    /// <summary>Started, with no step running. False again once the sequence has ended.</summary>
    public bool isComplete => _started && _activeOnBoardingObject is null;

    public List<IOnBoarding> onBoardingObjects => _onBoardingObjects;

    public static void addOnBoardingObject(IOnBoarding step)
    {
        // Without a live manager nothing is queued, so the manager has to exist before the steps
        // are enabled. A step added after a sort stays at the end of the list until the next sort.
        if (_instance is { _onBoardingObjects: var queue } && !queue.Contains(step) && shouldAddToQueue(step))
            queue.Add(step);
    }

    public static bool shouldAddToQueue(IOnBoarding step) =>
        step.Exists() && !step.isCompleted && step.isCompatibleWithCurrentPlatform() && step.isCompatibleWithControls();

    public void restart()
    {
        _started = true;
        StartTask(restartRoutine());
    }

    protected override void OnCreated()
    {
        if (_instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        restartIf(ActivationType.OnCreate);
    }

    protected override void OnEnabled()
    {
        QVOnBoardingAbstract.OnBoardingCompletedGlobal += advance;
        QVOnBoardingAbstract.SequenceRestartGlobal += restartWith;
        restartIf(ActivationType.OnEnable);
    }

    protected override void OnStarted() => restartIf(ActivationType.OnStart);

    protected override void OnDisabled()
    {
        // Unsubscribing has to come first: clearing completes the unfinished steps, and advance
        // would answer the active one's completion by starting the next.
        QVOnBoardingAbstract.OnBoardingCompletedGlobal -= advance;
        QVOnBoardingAbstract.SequenceRestartGlobal -= restartWith;
        clearOnboardingObjects();
    }

    protected override void OnDestroyed()
    {
        // A destroyed duplicate must leave the static reference to the live manager alone.
        if (_instance != this)
            return;

        _onBoardingObjects.Clear();
        _instance = null;
    }

    void restartIf(ActivationType moment)
    {
        if (_activationType == moment)
            restart();
    }

    IEnumerable<Wait> restartRoutine()
    {
        for (var i = 0; i < FramesForStepsToJoin; i++)
            yield return Wait.EndOfFrame;

        sortQueue();
        OnboardingWillStart?.Invoke(this);
        triggerFirstInQueue();
        OnboardingStarted?.Invoke(this);
    }

    void sortQueue() => _onBoardingObjects.Sort(static (a, b) => a.orderInSequence.CompareTo(b.orderInSequence));

    void advance(IOnBoarding completed)
    {
        // With A, B, C queued and B active, B's completion searches from index 2. A step finished
        // out of turn is passed over later by shouldAddToQueue.
        if (completed == _activeOnBoardingObject)
            triggerFirstInQueue(from: _onBoardingObjects.IndexOf(completed) + 1);
    }

    void restartWith(IOnBoarding step)
    {
        endActiveStep();
        step.orderInSequence = 0;
        sortQueue();
        triggerFirstInQueue();
    }

    void triggerFirstInQueue(int from = 0)
    {
        endActiveStep();
        if (_onBoardingObjects.Skip(from).FirstOrDefault(shouldAddToQueue) is not { } step)
        {
            endSequence();
            return;
        }

        // Set before the sequence is made, so a completion raised from there already finds its
        // step active.
        _activeOnBoardingObject = step;
        step.animationSequence();
        OnboardingObjectStarted?.Invoke(this, step);
    }

    void endActiveStep()
    {
        _activeOnBoardingObject?.endAnimationSequence();
        _activeOnBoardingObject = null;
    }

    void endSequence()
    {
        clearOnboardingObjects();
        _started = false;
        OnboardingEnded?.Invoke(this);
    }

    void clearOnboardingObjects()
    {
        // Finished steps are filtered out, or the reset below would erase their stored completion.
        // The copy lets completion handlers change the queue during the loop.
        foreach (var step in _onBoardingObjects.ToArray().Where(step => !step.isCompleted))
        {
            // Completing is what stops a hint; it is still owed to the child next time.
            step.triggerCompletion();
            step.isCompleted = false;
        }
        _onBoardingObjects.Clear();
        endActiveStep();
    }
}
