/*
 * Decides between the female and male parts from a stored choice or, without one, from the avatar,
 * and switches the two object lists to opposite states. setGender stores the choice, matches the
 * objects and then raises GenderChanged. A change of avatar only matches them again, without
 * raising it.
 */
namespace Anatomo.Body.Avatars;

/// <summary>Shows the body's female or its male parts.</summary>
public sealed class GenderController : Component
{
    /// <summary>
    /// Separate from AvatarController's: ForgetIfUserChanged updates it on the first key, so a
    /// shared one would leave the second key undeleted.
    /// </summary>
    static string? _lastUser;

    public List<SceneObject> femaleObjects = [], maleObjects = [];

    public delegate void GenderControllerEvent(GenderController controller);

    public static event GenderControllerEvent? GenderChanged;

    /// <summary>Follows the avatar until the child chooses. A choice lasts until a restart or a change of profile.</summary>
    public static bool isFemale
    {
        get
        {
            SessionChoice.ForgetIfUserChanged(AMODefinitions.genderKey, ref _lastUser);
            // With nothing stored, avatar 2 gives female and avatar 3 male; a stored 0 stays male
            // on both.
            return PlayerPrefVariables.propertyExists(AMODefinitions.genderKey, true)
                ? PlayerPrefVariables.getPropertyInt(AMODefinitions.genderKey, true) == 1
                : AvatarController.avatarIndex is 0 or 2;
        }
    }

    public void setGender(bool female)
    {
        PlayerPrefVariables.setProperty(AMODefinitions.genderKey, female ? 1 : 0);
        matchGenderSetting();
        GenderChanged?.Invoke(this);
    }

    public void matchGenderSetting()
    {
        var female = isFemale;
        femaleObjects.SetAllActive(female);
        maleObjects.SetAllActive(!female);
    }

    protected override void OnEnabled()
    {
        AvatarController.AvatarChanged += OnAvatarChanged;
        matchGenderSetting();
    }

    protected override void OnDisabled() => AvatarController.AvatarChanged -= OnAvatarChanged;

    void OnAvatarChanged(AvatarController controller, int avatarIndex) => matchGenderSetting();
}
