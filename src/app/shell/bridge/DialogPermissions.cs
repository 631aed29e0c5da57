namespace Anatomo.Shell;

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
        var title = Text(DATA_Dashboard.Instance.appTitleKey);
        if (Game.Current.Devices.Dialogs?.Confirm(title, Text(question), Text("NOT_NOW_BUTTON"), Text("ALLOW_BUTTON")) != true)
            return false;

        Preferences.SetInt(KeyOf(permission), 1);
        Preferences.Save();
        return true;
    }

    static string KeyOf(Permission permission) => $"{permission} Allowed";

    static string Text(string key) => QVTranslationManager.translate(key, External.DashboardGetDeviceLanguage(), processRTL: false);
}
