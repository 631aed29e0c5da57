namespace Anatomo.Shell.Navigation;

/// <summary>Carries a saved game's identifier from one scene to the next.</summary>
public static class NavigationState
{
    public const string NULL_GAME_ID = "";

    /// <summary>The saved game that the next scene restores. It is forgotten when another child takes over.</summary>
    public static string gameIdentifier
    {
        get;
        set
        {
            field = value;
            QVUserData.CurrentUserChanged -= Forget;
            QVUserData.CurrentUserChanged += Forget;
        }
    } = NULL_GAME_ID;

    /// <summary>True once a navigation has passed a saved game on; some kinds of state restore themselves only then.</summary>
    public static bool deserializeSelectedLayer { get; set; }

    public static string? userIdentifier => QVUserData.currentUser;

    public static void prepareToLoad(string gameIdentifier, bool deserializeSelectedLayer)
    {
        NavigationState.gameIdentifier = gameIdentifier;
        NavigationState.deserializeSelectedLayer = deserializeSelectedLayer;
    }

    static void Forget(string? newUser) => gameIdentifier = NULL_GAME_ID;
}
