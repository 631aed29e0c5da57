namespace Anatomo.Body.Senses;

/// <summary>Shuts the eye for as long as a finger is on it.</summary>
public sealed class EyeballTouch : Component, IAudioVariable
{
    /// <summary>The animators' bool that shuts the lids.</summary>
    public string openCloseAnimatorBool = "Closed";

    /// <summary>Seconds that the lids take to hide, and to uncover, what the eye sees.</summary>
    public float turnOffWhenClosedDelay = 0.15f, turnOnWhenOpenedDelay = 0.25f;

    /// <summary>One for each pair of lids.</summary>
    public List<Animator> animators = [];

    /// <summary>Hidden while the eye is shut.</summary>
    public List<SceneObject> turnOffWhenClosed = [];

    int _openCloseAnimatorBool;
    QVAudioVariableInfo? _eyeballPokeVar;

    public bool isEyeballClosed
    {
        get => animators.Count > 0 && animators[0].GetBool(_openCloseAnimatorBool);
        set
        {
            foreach (var animator in animators)
                animator.SetBool(_openCloseAnimatorBool, value);

            Tweens.Kill(this);
            Tweens.After(value ? turnOffWhenClosedDelay : turnOnWhenOpenedDelay, () => ShowSight(!value)).OwnedBy(this);
            if (value)
                SFX.pulseValue(_eyeballPokeVar);
        }
    }

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Eyeball Poke", ref _eyeballPokeVar);

    public void OnPress() => isEyeballClosed = true;

    public void OnRelease() => isEyeballClosed = false;

    protected override void OnCreated() => _openCloseAnimatorBool = Animator.Hash(openCloseAnimatorBool);

    void ShowSight(bool isShown) => turnOffWhenClosed.ForEach(shown => shown.SetActive(isShown));
}

/// <summary>Lets a second view of the eye be poked too.</summary>
public sealed class EyeballTouchRelay : Component
{
    public EyeballTouch eyeballTouch = null!;

    public void OnPress() => eyeballTouch.OnPress();

    public void OnRelease() => eyeballTouch.OnRelease();
}
