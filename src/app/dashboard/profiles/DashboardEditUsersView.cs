namespace Anatomo.Dashboard.Profiles;

/// <summary>
/// Edits a temporary copy of the current profile, or a new one, and commits it or throws it away. An edit begins when the view is
/// enabled, so give it the exit style Stay.
/// </summary>
public sealed class DashboardEditUsersView : DashboardViewAbstract
{
    /// <summary>Shown when there is a profile to go back to.</summary>
    public SceneObject _cancelButton = null!;

    /// <summary>The layout for a wide window.</summary>
    public LayoutGroup _horizontalGroup = null!;

    public VectorImage _horizontalIcon = null!;

    /// <summary>Wire its changes to <see cref="setUserName"/>.</summary>
    public TextInput _horizontalTextInput = null!;

    /// <summary>The layout for a tall window.</summary>
    public LayoutGroup _verticalGroup = null!;

    public VectorImage _verticalIcon = null!;
    public TextInput _verticalTextInput = null!;
    public SceneEvent firstUserCreated = new();
    public SceneEvent userCreated = new();
    public SceneEvent userDeleted = new();
    public SceneEvent editingConfirmed = new();
    public SceneEvent editingCancelled = new();
    public SceneEvent editIconRequested = new();

    string? _originalUuid;
    string? _temporaryEditUuid;
    bool _firstUser;

    public string userNameFromTextInput() => (_horizontalTextInput.Owner.IsActive ? _horizontalTextInput : _verticalTextInput).Text;

    public void setUserName(string name)
    {
        QVUserData.userName = name;
        _horizontalTextInput.Text = name;
        _verticalTextInput.Text = name;
    }

    public void confirmEditing()
    {
        QVUserData.userName = userNameFromTextInput();
        var isNew = _originalUuid.IsNullOrEmpty();
        var target = isNew ? QVUserData.createNewUser(setToCurrentUser: false) : _originalUuid;
        QVUserData.copyUserToUser(_temporaryEditUuid, target);
        QVUserData.currentUser = target;
        Log.Info("Current Avatar: " + QVUserData.userAvatar);
        discardCopy();
        Log.Info("Current Avatar: " + QVUserData.userAvatar);
        (_firstUser ? firstUserCreated : isNew ? userCreated : editingConfirmed).Raise();
    }

    public void cancelEditing()
    {
        QVUserData.currentUser = _originalUuid;
        discardCopy();
        if (!QVUserData.currentUserIsValid)
            QVUserData.loginLatestUser();
        editingCancelled.Raise();
    }

    /// <summary>Does not ask first.</summary>
    public void deleteUser()
    {
        QVUserData.currentUser = _originalUuid;
        QVUserData.removeUser(_originalUuid);
        discardCopy();
        userDeleted.Raise();
    }

    public void editIcon() => editIconRequested.Raise();

    public void clearUuids() => (_originalUuid, _temporaryEditUuid) = (null, null);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _firstUser = QVUserData.users.Count == 1
            && DashboardController.navigationIntention == DashboardController.NavigationIntention.AddingUser;
        if (!QVUserData.currentUserIsTemporaryUser)
            makeCopy();
        _temporaryEditUuid = QVUserData.currentUser;

        // The profile may have been deleted from the list since this edit was left by the back key.
        if (!QVUserData.users.Contains(_originalUuid))
            _originalUuid = null;

        setUserName(QVUserData.userName);
        Avatars.show(_temporaryEditUuid, _horizontalIcon);
        Avatars.show(_temporaryEditUuid, _verticalIcon);
        _cancelButton.SetActive(QVUserData.users.Count > 0);
    }

    protected override void OrientationChanged()
    {
        _horizontalGroup.Owner.SetActive(isLandscape);
        _verticalGroup.Owner.SetActive(!isLandscape);
    }

    void makeCopy()
    {
        _originalUuid = QVUserData.currentUserIsValid ? QVUserData.currentUser : null;
        var copy = QVUserData.createNewUser(setToCurrentUser: true, temporaryUser: true);
        if (_originalUuid is null)
            QVUserData.populateUserWithRandomAttributes(copy);
        else
            QVUserData.copyUserToUser(_originalUuid, copy);
    }

    void discardCopy()
    {
        QVUserData.clearUser(_temporaryEditUuid);
        clearUuids();
    }
}
