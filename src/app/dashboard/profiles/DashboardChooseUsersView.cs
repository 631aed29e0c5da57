/*
 * Lists the stored profiles as copies of a template row and passes the user's choice on through
 * events. Choosing, editing and adding first set the current user and then raise their event, so
 * that listeners find the right profile in QVUserData. Deleting goes through alertView, and only
 * its confirmation calls remove. Rows are made on enabling and destroyed on disabling, so they
 * hold no state between showings.
 */
namespace Anatomo.Dashboard.Profiles;

/// <summary>The list of profiles, to choose, edit, add or delete one. It is built anew each time it is shown.</summary>
public sealed class DashboardChooseUsersView : DashboardViewAbstract
{
    /// <summary>Copied for each profile.</summary>
    public UserItem content = null!;

    /// <summary>The parent of the copies.</summary>
    public SceneObject holder = null!;

    public DashboardAlertView alertView = null!;

    /// <summary>Shown while there is no profile.</summary>
    public SceneObject _addPlayers = null!;

    public SceneEvent editUserPressed = new();
    public SceneEvent addUserPressed = new();
    public SceneEvent chooseUserPressed = new();

    public void chooseUser(UserItem user)
    {
        QVUserData.currentUser = user.uuid;
        chooseUserPressed.Raise();
    }

    public void editUser(UserItem user)
    {
        QVUserData.currentUser = user.uuid;
        editUserPressed.Raise();
    }

    public void addUser()
    {
        // No current user means a new profile: the edit view then starts from random attributes
        // instead of a copy.
        QVUserData.currentUser = null;
        addUserPressed.Raise();
        refreshAddPlayers();
    }

    public void deleteUser(UserItem user)
    {
        var question = QVTranslationManager.translate("Delete_Confirmation", CONTENT_LanguageCode.DefaultLanguage);
        var name = QVUserData.userNameForId(user.uuid);
        // A picture file of the profile's own goes before the catalog icon, as it does in the row
        // itself.
        if (Avatars.customFileOf(user.uuid) is { } picture)
            alertView.show(question, name, picture, () => remove(user), alertView.hide);
        else
            alertView.show(question, name, user.icon?.Art, () => remove(user), alertView.hide);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The template is only a source for copies, so it is hidden and each copy is activated by
        // itself.
        content.Owner.SetActive(false);
        foreach (var id in QVUserData.users)
        {
            var item = content.Copy(holder.Transform);
            item.Owner.SetActive(true);
            item.uuid = id;
        }
        refreshAddPlayers();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // The back key can leave the view while the question is open.
        alertView.OrNull()?.hide();
        foreach (var child in holder.Transform.Children)
        {
            // The template and the hint for an empty list may sit under the same parent and are
            // needed at the next showing.
            if (child.Owner != content.Owner && child.Owner != _addPlayers)
                child.Owner.Destroy();
        }
    }

    void remove(UserItem user)
    {
        if (!QVUserData.removeUser(user.uuid))
            Log.Info("User could not be removed");
        user.Owner.Destroy();
        alertView.hide();
        refreshAddPlayers();
    }

    /// <summary>
    /// Counts the stored profiles, not the rows, so call it after the data has changed.
    /// </summary>
    void refreshAddPlayers() => _addPlayers.SetActive(QVUserData.users.Count == 0);
}
