using System.Reflection;

namespace Anatomo;

/// <summary>What a host must know to run Anatomo.</summary>
public static class App
{
    public const string BootScene = "Boot";
    public const string BodyScene = "BodyScene";
    public const string GuideLaunchScene = "GuidePreLaunch";

    /// <summary>Plays in a scene that is opened directly on a device without profiles. The dashboard does not list it.</summary>
    const string Guest = "Guest";

    public static Assembly Components => typeof(App).Assembly;

    public static string Version => Components.GetName().Version!.ToString(3);

    /// <summary>Starts the app in its boot scene, or prepares what booting would and goes straight to another.</summary>
    public static bool Start(string scene = BootScene)
    {
        if (scene != BootScene)
            Preload();
        if (scene is not (BootScene or DATA_Dashboard.HomeScene) && QVUserData.currentUser.IsNullOrEmpty())
            QVUserData.currentUser = QVUserData.loginLatestUser() ?? Guest;
        return SceneLoader.LoadNow(scene);
    }

    /// <summary>Loads at once what the boot scene loads: the catalog's keys, the fonts and the translations.</summary>
    public static void Preload()
    {
        QVAssetCatalog.initializeCatalog();
        CONTENT_UILabel.preloadFonts();
        DATA_LanguageName.inst.Initialize();
        Catalog.CompleteRequests();
    }
}
