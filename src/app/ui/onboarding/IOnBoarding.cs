namespace Anatomo.Ui.Onboarding;

/// <summary>Where a hint remembers, for each user, that it is done.</summary>
public enum QVOnBoardingScope
{
    Global,
    LocalToScene,
    NeverSave,
}

/// <summary>A first-use hint that the <see cref="QVOnBoardingManager"/> shows when its turn comes.</summary>
public interface IOnBoarding
{
    QVOnBoardingScope scope { get; set; }
    int orderInSequence { get; set; }
    string? playerPrefPropertyName { get; }
    bool isCompleted { get; set; }
    string descriptionKey { get; }

    List<Platform> compatiblePlatforms();
    bool isLoopIfNotCompleted();
    TweenSequence animationSequence();
    void endAnimationSequence();
    void triggerCompletion();
    bool isCompatibleWithCurrentPlatform();
    bool isCompatibleWithControls();
}
