namespace Anatomo.Shell.Bridge;

/// <summary>
/// The bridge to what differs from one family of devices to the next. It speaks in plain values, and answers by sending a named
/// message to a named object, where "1" means granted or confirmed. This file: dialogs, permissions and files.
/// </summary>
public static partial class External
{
    public const int kSaveToPhotoLibraryDenied = 0;
    public const int kSaveToPhotoLibraryAllowed = 1;
    public const int kSaveToPhotoLibraryUndetermined = 2;

    const string Acknowledge = "OK";
    const string Yes = "1";
    const string No = "0";

    static IDialogs? Dialogs => Game.Current.Devices.Dialogs;

    /// <summary>The object need not handle the message.</summary>
    public static void sendMessage(string objectName, string function, string? msg)
    {
        if (Stage.FindObject(objectName) is { } receiver)
            receiver.Send(function, msg);
        else
            Log.Info("No receiver found named: " + objectName);
    }

    public static void DashboardLog(string text) => Log.Info(text);

    /// <summary>Dialogs take their texts in reading order: translate them without the preparation for display.</summary>
    public static void DashboardShowAlert(string title, string message, string dismiss)
    {
        Log.Info($"ALERT: {title} >>> {message} [{dismiss}]");
        Dialogs?.Alert(title, message, dismiss);
    }

    /// <summary>Answers "1" or "0" before it returns. A device without dialogs confirms.</summary>
    public static void DashboardShowConfirmAlert(
        string title, string message, string dismiss, string confirm, string objectName, string methodName)
    {
        Log.Info($"ALERT: {title} >>> {message} [{dismiss}] [{confirm}]");
        var confirmed = Dialogs?.Confirm(title, message, dismiss, confirm) ?? true;
        Answer(objectName, methodName, confirmed ? Yes : No);
    }

    /// <summary>
    /// A plain alert: the desktop has no system page for the app's permissions to send the user to. So nothing is left to
    /// cancel, and the one button only says that the message was read.
    /// </summary>
    public static void DashboardShowAlertAndSettings(string title, string message, string dismiss) =>
        DashboardShowAlert(title, message, AlertText.Of(Acknowledge));

    /// <inheritdoc cref="DashboardShowAlertAndSettings"/>
    public static void DashboardShowAlertAndSettingsButton(string title, string message, string settingsText, string dismiss) =>
        DashboardShowAlert(title, message, AlertText.Of(Acknowledge));

    public static int DashboardVideoCameraAllowed() => Game.Current.Devices.Permissions.IsGranted(Permission.Camera) ? 1 : 0;

    public static int DashboardImageLibraryAllowedNoRequest() => kSaveToPhotoLibraryAllowed;

    public static int DashboardImageLibraryAllowed() => kSaveToPhotoLibraryAllowed;

    public static int DashboardImageLibraryAllowedCallback(string objectName, string methodName)
    {
        sendMessage(objectName, methodName, Yes);
        return kSaveToPhotoLibraryAllowed;
    }

    /// <summary>There is no photo library: the picture stays where it is.</summary>
    public static void DashboardWriteImageToLibrary(string path) => Log.Info("Image is at: " + path);

    /// <summary>The folder of saved games and voice notes.</summary>
    public static string DashboardCloudDocumentsPath() => UserFiles.Root;

    /// <summary>Looks for the file among the app's content and logs it; no printer is involved.</summary>
    public static void DashboardPrintDocument(string file, string objectName, string successMethod, string errorMethod)
    {
        if (File.Exists(Path.Combine(Content.Folder, file)))
        {
            Log.Info("Printing " + file);
            Answer(objectName, successMethod, Yes);
            return;
        }
        var error = "File Does Not Exist: " + file;
        Log.Info(error);
        Answer(objectName, errorMethod, error);
    }

    static void Answer(string objectName, string methodName, string answer)
    {
        if (Stage.FindObject(objectName) is { } receiver && !receiver.Send(methodName, answer))
            Log.Error($"No component handles the answer {methodName}", receiver);
    }
}
