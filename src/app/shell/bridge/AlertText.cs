namespace Anatomo.Shell.Bridge;

static class AlertText
{
    /// <summary>Alerts are for the grown-up, so they are in the device's language and not in the child's.</summary>
    public static string Of(string key) => QVTranslationManager.translate(key, External.DashboardGetDeviceLanguage(), processRTL: false);
}
