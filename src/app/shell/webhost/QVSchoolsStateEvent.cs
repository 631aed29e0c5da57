namespace Anatomo.Shell.WebHost;

/// <summary>Tells a hosting page which state the app is in.</summary>
public sealed class QVSchoolsStateEvent : Component
{
    /// <summary>When to send.</summary>
    public SchoolStateEventFireOn fireOn;

    /// <summary>The text to send. When empty, the name of the scene at the first sending.</summary>
    public string stateKey = "";

    /// <summary>Sends each text only once in a run.</summary>
    public bool fireOnce;

    static readonly HashSet<string> hasFired = [];

    public enum SchoolStateEventFireOn
    {
        Enable,

        /// <summary>Sends nothing.</summary>
        Start,
        SceneLoad,
    }

    protected override void OnEnabled()
    {
        if (fireOn == SchoolStateEventFireOn.Enable)
            Fire(Stage.SceneName);
        else if (fireOn == SchoolStateEventFireOn.SceneLoad)
            Stage.SceneLoaded += Fire;
    }

    protected override void OnDisabled() => Stage.SceneLoaded -= Fire;

    void Fire(string sceneName)
    {
        if (stateKey.IsNullOrEmpty())
            stateKey = sceneName;
        if (!fireOnce || hasFired.Add(stateKey))
            QVSchoolsController.stateChangeEvent(stateKey);
    }
}
