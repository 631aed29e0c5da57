namespace Anatomo.Shell.Users;

// Imports the profiles of the app's previous generation. Of several subscribers to a hook, the last one's answer counts.
public static partial class QVUserData
{
    public delegate string UserDataMapLegacyIconEvent(string legacyIcon, string? color);

    public delegate string UserDataMapLegacyUserIdEvent(string text);

    public delegate Vector2 UserDataMapLegacyAudioNotePositionEvent(Vector2 position, string context);

    public static event UserDataMapLegacyIconEvent? UserDataMapLegacyIcon;

    public static event UserDataMapLegacyUserIdEvent? UserDataMapLegacyUserId;

    public static event UserDataMapLegacyUserIdEvent? UserDataMapLegacyAudioNoteContext;

    public static event UserDataMapLegacyAudioNotePositionEvent? UserDataMapLegacyAudioNotePosition;

    public static void migrate(bool deleteOld) => migrate(QVUserDataMigrateCoreData.QVDataAllNonMentorData(), deleteOld);

    /// <summary>Imports an array of { uuid, name, avatar, color }. Any other text imports nothing and deletes nothing.</summary>
    public static void migrate(string json, bool deleteOld)
    {
        if (Json.Parse(json) is not JsonArray records)
            return;
        foreach (var record in records)
            Import(record);
        if (deleteOld)
            QVUserDataMigrateCoreData.QVDataClearData();
    }

    /// <summary>Without a hook: the icon of that name, else a random one. While no icon is loaded the name stays.</summary>
    public static string mapLegacyIconToNew(string legacyIcon, string? color)
    {
        if (UserDataMapLegacyIcon is not null)
            return UserDataMapLegacyIcon(legacyIcon, color);
        return userIcons.Any(icon => icon.Name == legacyIcon) ? legacyIcon : userIcons.RandomlySelectValue()?.Name ?? legacyIcon;
    }

    public static string formatLegacyUserId(string id) => UserDataMapLegacyUserId?.Invoke(id) ?? id.Replace('/', '_');

    public static Vector2 formatLegacyAudioNotePosition(Vector2 position, string context) =>
        UserDataMapLegacyAudioNotePosition?.Invoke(position, context) ?? position;

    public static string formatLegacyAudioNoteContext(string context) => UserDataMapLegacyAudioNoteContext?.Invoke(context) ?? context;

    static void Import(JsonNode? record)
    {
        if (record.Field("uuid").Text() is not { } uuid)
            return;
        var id = formatLegacyUserId(uuid);
        if (Ids.Contains(id))
            return;

        id = createNewUser(false, false, id);
        var color = record.Field("color").Text();
        if (record.Field("name").Text() is { } name)
            setUserNameForId(id, name);
        if (record.Field("avatar").Text() is { } avatar)
        {
            var key = DATA_Dashboard.Instance.hasCustomUserAvatarEditing ? CustomAvatarKey : AvatarKey;
            Write(id, key, mapLegacyIconToNew(avatar, color));
        }
        if (color is not null)
            setUserColorForId(id, color.toRGBColor32());
    }
}
