namespace Anatomo.Shell.Users;

/// <summary>
/// The app's way into the preference store. A user property is kept under the current user's id followed by the key, so
/// every child has their own. Placed in a scene, the component notes that the child has been there before.
/// </summary>
public sealed class PlayerPrefVariables : Component
{
    const string NotFirstTimeKey = "notFirstTime";

    /// <summary>What the user's flag held before it was last set.</summary>
    public static int notFirstTime;

    public static string formatKeyForUser(string? userId, string key) => (userId.IsNullOrEmpty() ? "Global" : userId) + key;

    public static string formatKey(string key) => formatKeyForUser(QVUserData.currentUser, key);

    public static bool propertyExists(string key, bool userProperty) => Preferences.Has(Scoped(key, userProperty));

    public static void deleteProperty(string key, bool userProperty) => Preferences.Delete(Scoped(key, userProperty));

    public static int getPropertyInt(string key, bool userProperty) => Preferences.GetInt(Scoped(key, userProperty));

    public static float getPropertyFloat(string key, bool userProperty) => Preferences.GetFloat(Scoped(key, userProperty));

    public static string getPropertyString(string key, bool userProperty) => Preferences.GetString(Scoped(key, userProperty));

    public static string[] getPropertyStringArray(string key, bool userProperty) => Preferences.GetStrings(Scoped(key, userProperty));

    public static bool getPropertyBool(string key, bool userProperty) => getPropertyInt(key, userProperty) != 0;

    /// <summary>Colours are always the user's own, whatever <paramref name="userProperty"/> says.</summary>
    public static Color32 getPropertyColor(string key, bool userProperty) => getPropertyString(key, true).toRGBColor32();

    public static void setProperty(string key, bool value, bool userProperty) => setProperty(key, value ? 1 : 0, userProperty);

    public static void setProperty(string key, int value, bool userProperty = true) => Preferences.SetInt(Scoped(key, userProperty), value);

    public static void setProperty(string key, float value, bool userProperty = true) =>
        Preferences.SetFloat(Scoped(key, userProperty), value);

    public static void setProperty(string key, string? value, bool userProperty) => Preferences.SetString(Scoped(key, userProperty), value);

    public static void setProperty(string key, string[] value, bool userProperty) =>
        Preferences.SetStrings(Scoped(key, userProperty), value);

    /// <summary>Colours are always the user's own, whatever <paramref name="userProperty"/> says.</summary>
    public static void setProperty(string key, Color32 value, bool userProperty) => setProperty(key, value.ToRGB32String(), true);

    public static void save() => Preferences.Save();

    protected override void OnDisabled()
    {
        notFirstTime = getPropertyInt(NotFirstTimeKey, true);
        setProperty(NotFirstTimeKey, 1);
    }

    static string Scoped(string key, bool userProperty) => userProperty ? formatKey(key) : key;
}
