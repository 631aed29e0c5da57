/*
 * Keeps the chosen avatar's index in a stored property and steps it round when nextAvatar is
 * called. A step stores the index, switches the EnableObjectPerAvatar components found at
 * creation, pulses the sound and then raises AvatarChanged, which GenderController follows. Reads
 * go through the static avatarIndex, which first drops another user's choice. Separately, the bone
 * manager's events hide and show the shadows while this component is enabled.
 */
namespace Anatomo.Body.Avatars;

/// <summary>Picks which of the four bodies the child sees, and hides their shadows while the bones can be pulled out.</summary>
public sealed class AvatarController : Component, IAudioVariable
{
    public const int kNumAvatars = 4;
    const int UserIconCount = 12;

    static readonly int[] AvatarsOfIcons = [1, 2, 0, 3];
    static string? lastUser;

    /// <summary>The objects that hold the body's shadows.</summary>
    public List<SceneObject> shadowRoots = [];

    List<EnableObjectPerAvatar> avatarEnablers = [];
    QVAudioVariableInfo? changeAudio;

    public delegate void AvatarControllerChangedEvent(AvatarController controller, int avatarIndex);

    public static event AvatarControllerChangedEvent? AvatarChanged;

    /// <summary>Follows the profile's icon until another is chosen. A choice lasts until a restart or a change of profile.</summary>
    public static int avatarIndex
    {
        get
        {
            var key = AMODefinitions.avatarIndexKey;
            // Must come before the existence check, or the previous child's avatar would be kept.
            // lastUser starts null, so the first read with a user set also drops a value stored by
            // an earlier run.
            SessionChoice.ForgetIfUserChanged(key, ref lastUser);
            if (!PlayerPrefVariables.propertyExists(key, true) && AvatarOfIcon(QVUserData.userAvatar) is { } derived)
                PlayerPrefVariables.setProperty(key, derived);
            return PlayerPrefVariables.getPropertyInt(key, true);
        }
        private set => PlayerPrefVariables.setProperty(AMODefinitions.avatarIndexKey, value);
    }

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Avatar Change", ref changeAudio, 0f);

    public void nextAvatar()
    {
        // Reading before writing matters: with a stale lastUser, the next read would delete the
        // index just stored.
        var index = (avatarIndex + 1) % kNumAvatars;
        avatarIndex = index;
        foreach (var enabler in avatarEnablers)
        {
            // choose leaves objects on where turnOff is false, so everything goes off first.
            enabler.turnOffAll();
            enabler.choose(index);
        }
        SFX.pulseValue(changeAudio);
        AvatarChanged?.Invoke(this, index);
    }

    public void setShadowsEnabled(bool enabled) => shadowRoots.SetAllActive(enabled);

    protected override void OnCreated() => avatarEnablers = GetAll<EnableObjectPerAvatar>();

    protected override void OnEnabled()
    {
        HumanBoneManager.HumanBoneManagerEnabled += HideShadows;
        HumanBoneManager.HumanBoneManagerDisabled += ShowShadows;
    }

    protected override void OnDisabled()
    {
        HumanBoneManager.HumanBoneManagerEnabled -= HideShadows;
        HumanBoneManager.HumanBoneManagerDisabled -= ShowShadows;
    }

    static int? AvatarOfIcon(string icon)
    {
        for (var i = 0; i < UserIconCount; i++)
        {
            // UserIcon-7 matches at i = 6, and 6 % 4 = 2 picks avatar 0.
            if (icon == $"UserIcon-{i + 1}")
                return AvatarsOfIcons[i % AvatarsOfIcons.Length];
        }
        return null;
    }

    void HideShadows(HumanBoneManager boneManager) => setShadowsEnabled(false);

    void ShowShadows(HumanBoneManager boneManager) => setShadowsEnabled(true);
}
