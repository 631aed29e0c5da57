/*
 * Gives the dashboard tests their shared ground: quick access to the controller, configuration and
 * settings, a way to make profiles, and ways to open and tap through the real scene. The
 * constructor starts collecting analytics events before a test opens anything, so events raised
 * while opening are kept too. OpenSettings builds on OpenTitle, and both end with a run that lets
 * transitions settle.
 */
namespace Anatomo.Tests.Dashboard;

/// <summary>Plays the shipped dashboard, and keeps the analytics events.</summary>
public abstract class DashboardTest : GameTest
{
    protected DashboardTest() => QVAnalytics.EventLogged += (name, properties) => Events.Add((name, properties));

    protected List<(string Name, IReadOnlyDictionary<string, object> Properties)> Events { get; } = [];

    protected static DashboardController Controller => Find<DashboardController>();
    protected static DATA_Dashboard Configuration => DATA_Dashboard.Instance;
    protected static AppSettings Settings => Game.Current.Devices.Settings;

    protected static bool IsActive(string name) => Find<Transform>(name).Owner.IsActive;

    protected static string AddUser(string name)
    {
        // The new profile has to become the current one first, because the name and avatar set
        // next go to the current user.
        var id = QVUserData.createNewUser(setToCurrentUser: true);
        QVUserData.userName = name;
        QVUserData.userAvatar = "UserIcon-3";
        return id;
    }

    /// <summary>
    /// Fails when the event is missing and also when it was logged twice, so callers check for a
    /// single report at the same time.
    /// </summary>
    protected IReadOnlyDictionary<string, object> Event(string name) => Assert.Single(Events, each => each.Name == name).Properties;

    protected void OpenTitle()
    {
        // Without video names there is no intro to sit through, so a short run reaches the title.
        Configuration.videoNames = [];
        Open(DATA_Dashboard.HomeScene);
        Run(0.6f);
    }

    protected void OpenSettings()
    {
        OpenTitle();
        Tap("Settings button");
    }

    /// <summary>Taps the first active object of that name, and lets what follows settle.</summary>
    protected void Tap(string name)
    {
        var rect = Stage.FindAll<CanvasRect>().First(each => each.Name == name);
        Hand.Tap(rect.Transform.PointToWorld(rect.Rect.Center.WithZ()).XY());
        Run(0.7f);
    }
}
