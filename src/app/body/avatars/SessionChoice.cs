namespace Anatomo.Body.Avatars;

/// <summary>A preference that holds only until the app restarts or another child plays.</summary>
static class SessionChoice
{
    public static void ForgetIfUserChanged(string key, ref string? lastUser)
    {
        if ((QVUserData.currentUser ?? "") == (lastUser ?? ""))
            return;

        lastUser = QVUserData.currentUser;
        PlayerPrefVariables.deleteProperty(key, true);
    }
}
