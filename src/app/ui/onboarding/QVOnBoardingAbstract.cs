namespace Anatomo.Ui.Onboarding;

/// <summary>A hint that waits, shows itself, and repeats until the child has done the thing once.</summary>
public abstract class QVOnBoardingAbstract : Component, IOnBoarding
{
    /// <summary>The hint's line in a checklist; none if empty.</summary>
    [TranslationKey]
    public string _descriptionKey = "";

    /// <summary>Seconds from the start of its turn to the first showing.</summary>
    public float startDelay = 10f;

    /// <summary>Repeats until it is completed.</summary>
    public bool _isLoopIfNotCompleted = true;

    /// <summary>Seconds of rest after each showing.</summary>
    public float loopInterval = 10f;

    /// <summary>The key under which completion is stored. Without one the hint is offered at every visit.</summary>
    public string _playerPrefName = "";

    public QVOnBoardingScope _onBoardingScope;

    /// <summary>Lower comes first.</summary>
    public int _orderInSequence;

    /// <summary>Where it may run; nowhere if empty.</summary>
    public List<Platform> _compatiblePlatforms = [];

    public delegate void OnBoardingEvent(IOnBoarding step);

    public static event OnBoardingEvent? OnBoardingCompletedGlobal;

    /// <summary>A step asks the manager to begin again from the front.</summary>
    public static event OnBoardingEvent? SequenceRestartGlobal;

    public QVOnBoardingScope scope { get => _onBoardingScope; set => _onBoardingScope = value; }

    public int orderInSequence { get => _orderInSequence = Math.Max(0, _orderInSequence); set => _orderInSequence = value; }

    public string descriptionKey => _descriptionKey;

    public string playerPrefPropertyBaseName => _playerPrefName;

    public string? playerPrefPropertyName => scope switch
    {
        QVOnBoardingScope.Global => _playerPrefName,
        QVOnBoardingScope.LocalToScene => _playerPrefName + Stage.SceneName,
        _ => null,
    };

    public virtual bool isCompleted
    {
        get => playerPrefPropertyName is { Length: > 0 } key && PlayerPrefVariables.getPropertyInt(key, userProperty: true) == 1;
        set
        {
            if (playerPrefPropertyName is { Length: > 0 } key)
                PlayerPrefVariables.setProperty(key, value ? 1 : 0, userProperty: true);
        }
    }

    public List<Platform> compatiblePlatforms() => _compatiblePlatforms;

    public bool isLoopIfNotCompleted() => _isLoopIfNotCompleted;

    public virtual void triggerCompletion()
    {
        if (isCompleted)
            return;

        isCompleted = true;
        OnBoardingCompletedGlobal?.Invoke(this);
    }

    public virtual bool isCompatibleWithCurrentPlatform() => _compatiblePlatforms.Contains(Game.Current.Devices.Platform);

    public virtual bool isCompatibleWithControls() => true;

    /// <summary>The wait before the first showing. It has not begun to run, so a subclass may put steps in front.</summary>
    public virtual TweenSequence animationSequence()
    {
        var opening = Tweens.Sequence().Wait(startDelay).OwnedBy(this);
        if (baseAnimationSequence() is not { } showing)
            return opening;

        if (isLoopIfNotCompleted())
            showing.Wait(loopInterval).Loop();
        showing.Pause();
        return opening.Call(showing.Play);
    }

    public virtual void endAnimationSequence() => Tweens.KillOwnedBy(this);

    /// <summary>Forgets that the hint is done and asks for it to be shown first.</summary>
    public virtual void triggerOnBoardingIndependent()
    {
        isCompleted = false;
        SequenceRestartGlobal?.Invoke(this);
    }

    /// <summary>One showing. Ending the step stops it only if the step owns it.</summary>
    protected abstract TweenSequence? baseAnimationSequence();

    protected override void OnEnabled() => QVOnBoardingManager.addOnBoardingObject(this);

    protected override void OnDestroyed() => Tweens.KillOwnedBy(this);
}
