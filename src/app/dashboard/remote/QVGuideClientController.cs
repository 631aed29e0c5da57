namespace Anatomo.Dashboard.Remote;

/// <summary>Lives on a child's device for the rest of the run: follows the guide, and reports each scene that it reaches.</summary>
public sealed class QVGuideClientController : Component
{
    public QVMultiplayerController _multiplayerController = null!;

    QVNavigationController? _currentNavigationController;
    QVGuideData? _guideData;

    // Kept until the device is there, because a scene that is already leaving, or has no way out, cannot follow at once.
    string? _requestedScene;

    public static event Action<QVGuideClientController, string>? ActionRequest;

    public static event Action<JsonObject>? SendEventRequest;

    /// <summary>Every enabled client passes the event on to the guide.</summary>
    public static void sendEvent(JsonObject properties) => SendEventRequest?.Invoke(properties);

    protected override void OnCreated() => Owner.SurvivesSceneLoads = true;

    protected override void OnEnabled()
    {
        _multiplayerController.SceneLoadRequest += SceneRequested;
        _multiplayerController.ActionRequest += ActionRequested;
        Stage.SceneLoaded += SceneLoaded;
        SendEventRequest += _multiplayerController.sendEvent;
    }

    protected override void OnStarted() => Catalog.Load<QVGuideData>(QVGuideData.CatalogKey).Then(data => _guideData = data);

    protected override void OnDisabled()
    {
        _multiplayerController.SceneLoadRequest -= SceneRequested;
        _multiplayerController.ActionRequest -= ActionRequested;
        Stage.SceneLoaded -= SceneLoaded;
        SendEventRequest -= _multiplayerController.sendEvent;
    }

    void SceneLoaded(string scene)
    {
        _currentNavigationController = Stage.Find<QVNavigationController>();
        if (_currentNavigationController is null)
        {
            Log.Info("!! Could not find Navigation Controller");
            return;
        }

        _multiplayerController.sendSceneLoad(scene);
        Log.Info("Nav Controller: " + _currentNavigationController.Name, _currentNavigationController.Owner);
        if (scene == _requestedScene)
            _requestedScene = null;
        else
            Follow();
    }

    void SceneRequested(QVMultiplayerController controller, string scene)
    {
        _requestedScene = scene;
        if (_currentNavigationController.Exists())
            Follow();
        else
            Log.Info("Navigation Controller is null!", Owner);
    }

    void Follow()
    {
        if (_requestedScene is not { } scene || _guideData is null)
            return;

        // Any other scene could leave the device with nothing that follows, or make it a guide itself.
        if (!_guideData.offers(scene))
        {
            _requestedScene = null;
            Log.Info($"The guide asked for \"{scene}\", which it does not offer a child; staying here.");
            return;
        }
        _currentNavigationController!.navigateToScene(scene, _guideData.defaultNavigationDuration);
    }

    void ActionRequested(QVMultiplayerController controller, string actionId)
    {
        Log.Info("Action: " + actionId);
        ActionRequest?.Invoke(this, actionId);
    }
}

/// <summary>Makes this device a client of a guide, on request.</summary>
public sealed class QVGuideLoadClient : Component
{
    /// <summary>Carries a <see cref="QVGuideClientController"/>.</summary>
    public SceneObject _guideClientPrefab = null!;

    public void loadClient() => _guideClientPrefab.Copy();
}
