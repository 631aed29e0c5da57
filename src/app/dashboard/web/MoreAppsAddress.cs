/*
 * Composes both addresses from the setting, language, app slug and a query, reading the setting
 * and clock anew on each access.
 */
using System.Globalization;

namespace Anatomo.Dashboard.Web;

/// <summary>The pages below the setting "more-apps-url". It has no default, and without it they are null.</summary>
static class MoreAppsAddress
{
    public const string Setting = "more-apps-url";

    public static string? strip => compose("button", $"current-app={slug}&version={App.Version}&installed-apps={slug}");

    public static string? page => compose("page", $"installed-apps={slug}&version={App.Version}");

    static string slug => DATA_Dashboard.Instance.appSlug;

    static string? compose(string kind, string query)
    {
        // The value runs straight into the language code, so any slash between them must come from
        // the setting.
        if (Game.Current.Devices.Settings[Setting] is not { } host)
            return null;

        // The invariant culture keeps the calendar and colons fixed whatever the device's region.
        var now = DateTime.Now.ToString("yyyy-MM-dd-HH:mm:ss", CultureInfo.InvariantCulture);
        return $"{host}{CONTENT_LanguageCode.DefaultLanguage}/{kind}/{slug}/?{query}&unique={now}&open-protocol={WebMessage.Scheme}";
    }
}
