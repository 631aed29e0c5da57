namespace Anatomo.Shell.Bridge;

/// <summary>Asks in a dialog, in the device's language, before the microphone or the camera is first used. A yes is remembered.</summary>
public sealed class DialogPermissions : IPermissions
{
    public bool IsGranted(Permission permission) => Preferences.GetInt(KeyOf(permission)) != 0;

    public bool Request(Permission permission)
    {
        if (IsGranted(permission))
            return true;

        // Where nobody can be asked, nobody has agreed.
        var question = permission == Permission.Camera ? "CAMERA_PERMISSION_QUESTION" : "MICROPHONE_PERMISSION_QUESTION";
        var title = AlertText.Of(DATA_Dashboard.Instance.appTitleKey);
        var (refuse, allow) = (AlertText.Of("NOT_NOW_BUTTON"), AlertText.Of("ALLOW_BUTTON"));
        if (Game.Current.Devices.Dialogs?.Confirm(title, AlertText.Of(question), refuse, allow) != true)
            return false;

        Preferences.SetInt(KeyOf(permission), 1);
        Preferences.Save();
        return true;
    }

    static string KeyOf(Permission permission) => $"{permission} Allowed";
}
