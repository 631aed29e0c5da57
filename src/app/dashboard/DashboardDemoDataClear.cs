namespace Anatomo.Dashboard;

/// <summary>For a kiosk: forgets every profile and setting whenever the app is put away. Keep it out of shipped scenes.</summary>
public sealed class DashboardDemoDataClear : Component
{
    public bool clearDataOnStart = true;

    public static void clearData()
    {
        Preferences.DeleteAll();
        QVUserData.currentUser = null;
    }

    protected override void OnStarted()
    {
        if (clearDataOnStart)
            clearData();
    }

    protected override void OnPaused(bool paused)
    {
        if (paused)
            clearData();
    }
}
