namespace Anatomo.Ui.Onboarding;

/// <summary>The base of hints that need no manager: each counts down by itself and remembers that it is done.</summary>
public class QVOnBoarding : Component
{
    /// <summary>Completion is looked up for the current user.</summary>
    public bool onlyOncePerUser = true;

    /// <summary>Off, the hint shows only once.</summary>
    public bool showOnInterval = true;

    /// <summary>Stores the completion, if <see cref="onlyOncePerUser"/> is on as well.</summary>
    public bool noReshowing = true;

    /// <summary>The key of the completion; the object's name if empty.</summary>
    public string playerprefPropertyName = "tray";

    /// <summary>Seconds before each showing.</summary>
    public float onBoardingAnimationInterval = 15f;

    public SceneEvent onBoardingCompleted = new();

    protected bool _hasOnBoarded;
    protected bool _hasShown;
    float _timer;

    protected override void OnCreated()
    {
        if (string.IsNullOrEmpty(playerprefPropertyName))
            playerprefPropertyName = Name;
    }

    protected override void OnEnabled()
    {
        if (onlyOncePerUser)
            _hasOnBoarded = QVSettingsManager.getPropertyInt(playerprefPropertyName) == 1;
        if (!_hasOnBoarded)
            resetTimer();
    }

    protected override void OnStarted() => resetTimer();

    protected override void OnPhysicsStep()
    {
        if (_hasOnBoarded || (_hasShown && !showOnInterval))
            return;

        _timer -= Clock.PhysicsDelta;
        if (_timer >= 0f)
            return;

        playOnBoardingAnimation();
        resetTimer();
    }

    protected sealed override void OnDestroyed() => Tweens.KillOwnedBy(this);

    protected virtual void playOnBoardingAnimation() => _hasShown = true;

    protected virtual void setOnBoardingCompleted()
    {
        _hasOnBoarded = true;
        if (onlyOncePerUser && noReshowing)
            QVSettingsManager.setProperty(playerprefPropertyName, 1);
        onBoardingCompleted.Raise();
    }

    protected virtual void resetTimer() => _timer = onBoardingAnimationInterval;
}
