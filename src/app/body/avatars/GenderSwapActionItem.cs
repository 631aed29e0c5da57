namespace Anatomo.Body.Avatars;

/// <summary>The button that swaps the body's gender and shows the present one.</summary>
public sealed class GenderSwapActionItem : Component, IAudioVariable
{
    /// <summary>Without one the button does nothing.</summary>
    public GenderController? controller;

    /// <summary>The button's two looks.</summary>
    public List<SceneObject> femaleButtonItems = [], maleButtonItems = [];

    QVAudioVariableInfo? _changeAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Change Gender", ref _changeAudio, 0f);

    public void changeGender()
    {
        if (controller is null)
            return;

        controller.setGender(!GenderController.isFemale);
        SFX.pulseValue(_changeAudio);
    }

    public void match(bool isFemale)
    {
        femaleButtonItems.SetAllActive(isFemale);
        maleButtonItems.SetAllActive(!isFemale);
    }

    protected override void OnEnabled()
    {
        GenderController.GenderChanged += OnGenderChanged;
        AvatarController.AvatarChanged += OnAvatarChanged;
        match(GenderController.isFemale);
    }

    protected override void OnDisabled()
    {
        GenderController.GenderChanged -= OnGenderChanged;
        AvatarController.AvatarChanged -= OnAvatarChanged;
    }

    void OnGenderChanged(GenderController changed) => match(GenderController.isFemale);

    // Until a gender is chosen it follows the avatar, with no announcement of its own.
    void OnAvatarChanged(AvatarController changed, int avatarIndex) => match(GenderController.isFemale);
}
