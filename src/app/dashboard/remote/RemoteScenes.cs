namespace Anatomo.Dashboard.Remote;

static class RemoteScenes
{
    /// <summary>Whether a name that came from outside the app leads anywhere. One that does not is logged.</summary>
    public static bool IsKnown(string scene)
    {
        var isKnown = scene == QVSceneStringAttribute.kDashboardScene || SceneLoader.Exists(scene);
        if (!isKnown)
            Log.Info($"There is no scene \"{scene}\"; staying here.");
        return isKnown;
    }
}
