using System.Reflection;

namespace Anatomo;

/// <summary>What a host must know to run Anatomo.</summary>
public static class App
{
    public const string BootScene = "Boot";

    public static Assembly Components => typeof(App).Assembly;

    /// <summary>Starts the app in its boot scene, or prepares what booting would and goes straight to another.</summary>
    public static bool Start(string scene = BootScene) => SceneLoader.LoadNow(scene);
}
