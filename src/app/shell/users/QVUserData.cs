namespace Anatomo.Shell.Users;

/// <summary>The child profiles of this device, and which of them is playing.</summary>
public static partial class QVUserData
{
    const string UsersKey = "Quorvel Users";
    const string LastUserKey = "LastUser";
    const string NameKey = "UserName";
    const string AvatarKey = "UserAvatar";
    const string ColorKey = "UserColor";
    const string CustomAvatarKey = "CustomUserAvatar";
    const string IconLabel = "UserIcon";

    static List<string>? _users;
    static string? _currentUser;
    static VectorArt[]? _userIcons;

    public delegate void UserEvent(string? userId);

    public static event UserEvent? CurrentUserChanged;

    public static event UserEvent? UserRecordWasAdded;

    /// <summary>Raised once the removal is complete.</summary>
    public static event UserEvent? UserRecordWillBeRemoved;

    /// <summary>The ids in the order the profiles were made.</summary>
    public static IReadOnlyList<string> users => Ids;

    /// <summary>Null or empty for nobody. An id that is not among <see cref="users"/> is a temporary user.</summary>
    public static string? currentUser
    {
        get => _currentUser;
        set
        {
            if (value == _currentUser)
                return;
            _currentUser = value;
            if (currentUserIsValid)
                lastUser = value!;
            CurrentUserChanged?.Invoke(value);
        }
    }

    public static bool currentUserIsValid => !string.IsNullOrWhiteSpace(_currentUser) && Ids.Contains(_currentUser);

    public static bool currentUserIsTemporaryUser => !string.IsNullOrWhiteSpace(_currentUser) && !Ids.Contains(_currentUser);

    public static string lastUser
    {
        get => PlayerPrefVariables.getPropertyString(LastUserKey, false);
        set => PlayerPrefVariables.setProperty(LastUserKey, value, false);
    }

    public static string userName
    {
        get => userNameForId(currentUser);
        set => setUserNameForId(currentUser, value);
    }

    /// <summary>The name of the chosen icon.</summary>
    public static string userAvatar
    {
        get => userAvatarForId(currentUser);
        set => setUserAvatarForId(currentUser, value);
    }

    /// <summary>The catalog key of the chosen icon.</summary>
    public static string userAvatarPath => userAvatarPathForId(currentUser);

    /// <summary>Relative to the data folder; empty for none.</summary>
    public static string customGameAvatarPath
    {
        get => customGameAvatarPathForId(currentUser);
        set => setCustomGameAvatarPathForId(currentUser, value);
    }

    public static bool hasCustomGameAvatar => hasCustomGameAvatarForId(currentUser);

    /// <summary>The icons a child can pick, by name. Empty until they have loaded, which the first read sets going.</summary>
    public static VectorArt[] userIcons
    {
        get
        {
            loadUserIcons();
            return _userIcons!;
        }
    }

    static List<string> Ids => _users ??= [.. PlayerPrefVariables.getPropertyStringArray(UsersKey, false)];

    static string _userIconDirectory =>
        DATA_Dashboard.Instance is { overrideUserIcons: true } record ? record.overrideUserIconsFolderName! : "User Icons";

    public static string userNameForId(string? id) => Read(id, NameKey);

    public static void setUserNameForId(string? id, string? name) => Write(id, NameKey, name);

    public static string userAvatarForId(string? id) => Read(id, AvatarKey);

    public static void setUserAvatarForId(string? id, string? avatar) => Write(id, AvatarKey, avatar);

    public static string userAvatarPathForId(string? id) => $"{_userIconDirectory}/{userAvatarForId(id)}";

    public static string customGameAvatarPathForId(string? id) => Read(id, CustomAvatarKey);

    public static void setCustomGameAvatarPathForId(string? id, string? path) => Write(id, CustomAvatarKey, path);

    public static bool hasCustomGameAvatarForId(string? id) => customGameAvatarPathForId(id).Length > 0;

    /// <summary>Magenta when the user has none.</summary>
    public static Color userColorForId(string? id) => toRGBColor(Read(id, ColorKey));

    public static void setUserColorForId(string? id, Color color) => Write(id, ColorKey, toRGBString(color));

    public static Color toRGBColor(string text) => text.toRGBColor();

    public static string toRGBString(Color color) => color.ToRGBString();

    /// <summary>Stores the list of ids and writes the preferences out, so that not even a crash loses a profile.</summary>
    public static void save()
    {
        PlayerPrefVariables.setProperty(UsersKey, Ids.ToArray(), false);
        PlayerPrefVariables.save();
    }

    /// <summary>Makes current whoever played last or, failing that, the newest profile. Null when there is no profile.</summary>
    public static string? loginLatestUser()
    {
        if (lastUser.Length > 0)
            currentUser = lastUser;
        if (!currentUserIsValid)
            currentUser = null;
        if (currentUser is null && Ids.Count > 0)
            currentUser = Ids[^1];
        return currentUser;
    }

    /// <summary>A temporary user has properties like any other but is not listed.</summary>
    public static string createNewUser(bool setToCurrentUser, bool temporaryUser = false, string? userId = null)
    {
        var id = userId.IsNullOrEmpty() ? Guid.NewGuid().ToString() : userId;
        if (!temporaryUser)
        {
            Ids.Add(id);
            save();
        }
        if (setToCurrentUser)
            currentUser = id;
        if (!temporaryUser)
            UserRecordWasAdded?.Invoke(id);
        return id;
    }

    /// <summary>Picks a colour and, once the icons have loaded, an icon. The name is never touched.</summary>
    public static void populateUserWithRandomAttributes(string? userId, bool includingName = false)
    {
        if (userIcons.RandomlySelectValue() is { } icon)
            setUserAvatarForId(userId, icon.Name);
        setUserColorForId(userId, DATA_Dashboard.Instance.userColors.RandomlySelectValue());
    }

    /// <summary>Copies the icon, the name and the colour.</summary>
    public static void copyUserToUser(string? sourceId, string? targetId)
    {
        setUserAvatarForId(targetId, userAvatarForId(sourceId));
        setUserNameForId(targetId, userNameForId(sourceId));
        setUserColorForId(targetId, userColorForId(sourceId));
    }

    /// <summary>Deletes the icon, the name and the colour.</summary>
    public static void clearUser(string? id)
    {
        if (id is null)
            return;
        foreach (var key in (ReadOnlySpan<string>)[AvatarKey, NameKey, ColorKey])
            PlayerPrefVariables.deleteProperty(PlayerPrefVariables.formatKeyForUser(id, key), false);
    }

    /// <summary>Answers whether the id was listed. The child's settings, saved games and recordings stay on disk.</summary>
    public static bool removeUser(string? id)
    {
        var wasListed = id is not null && Ids.Remove(id);
        clearUser(id);
        if (!wasListed)
            return false;

        if (id == lastUser)
            lastUser = Ids.PeekFront() ?? "";
        if (id == currentUser)
            currentUser = lastUser;
        save();
        UserRecordWillBeRemoved?.Invoke(id);
        return true;
    }

    /// <summary>Asks once per run, so the catalog must have listed its keys by then.</summary>
    public static void loadUserIcons()
    {
        if (_userIcons is not null)
            return;
        _userIcons = [];
        if (QVAssetCatalog.keyExists(IconLabel))
            Catalog.LoadAll<VectorArt>(IconLabel).Then(KeepIcons);
    }

    static void KeepIcons(IReadOnlyList<VectorArt>? icons) =>
        _userIcons = [.. (icons ?? []).OrderBy(icon => icon.Name, StringComparer.InvariantCulture)];

    static string Read(string? id, string key) =>
        PlayerPrefVariables.getPropertyString(PlayerPrefVariables.formatKeyForUser(id, key), false);

    static void Write(string? id, string key, string? value) =>
        PlayerPrefVariables.setProperty(PlayerPrefVariables.formatKeyForUser(id, key), value, false);
}
