namespace Anatomo.Shell.Bridge;

/// <summary>Saved games in a cloud. The desktop has none: each request is logged and nothing leaves the device.</summary>
public static class QVCloudExternal
{
    public static void AddRecordToCloud(
        string recordId, string basePath, string fileExtension, string screenShotPath,
        string displayName, string dateStr, string userId, bool commit) =>
        Log.Info($"stub: adding this record to the cloud: {recordId} {basePath}");

    public static void DeleteRecordFromCloud(string recordID, bool commit) =>
        Log.Info("stub: deleting record from cloud with id: " + recordID);

    public static void InitializeCloudContainer(string containerId) => Log.Info("stub: initializing cloud container");

    public static void RequestAllRecordsFromCloudWithUser(string userId) => Log.Info("stub: requesting all files from cloud");
}

/// <summary>Values that a cloud would share between devices. On the desktop they are preferences, saved at once.</summary>
public static class CloudKVStorage
{
    public static int cloudGetInt(string key) => Preferences.GetInt(key);

    public static float cloudGetFloat(string key) => Preferences.GetFloat(key);

    public static string cloudGetString(string key) => Preferences.GetString(key);

    public static void cloudSetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public static void cloudSetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public static void cloudSetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public static bool cloudSynchronize()
    {
        Preferences.Save();
        return true;
    }

    public static void cloudClearAll() { }
}

/// <summary>Notices of the network coming and going. The desktop sends none.</summary>
public static class QVReachability
{
    public static void startMonitoringReachability(string objectName, string callbackMethod) { }

    public static void stopMonitoringReachability() { }
}
