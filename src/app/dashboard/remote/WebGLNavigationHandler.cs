namespace Anatomo.Dashboard.Remote;

/// <summary>Takes the app to the scene that its host asks for. The first handler lives for the whole run.</summary>
public sealed class WebGLNavigationHandler : Component
{
    public static WebGLNavigationHandler? sharedInstance { get; private set; }

    /// <summary>The layers that the host last named.</summary>
    public List<string>? navigationLayers { get; private set; }

    /// <summary>A text that is not a JSON object is ignored, and an unknown scene leaves this one running.</summary>
    public void HandleSceneChangeReceived(string json)
    {
        if (Json.Parse(json) is not JsonObject message)
            return;

        var scene = message[QVSchoolsReceiver.keySceneName].TextForm() ?? "";
        if (message[QVSchoolsReceiver.keyLayers] is JsonArray layers)
            navigationLayers = [.. layers.Select(layer => layer.TextForm() ?? "")];
        if (!RemoteScenes.IsKnown(scene))
            return;

        if (!TargetFor(scene).sendNavigationRequest())
        {
            var loader = this.GetOrAddComponent<QVLoadScene>();
            (loader.sceneToLoad, loader.asynchronously, loader.oneUseLoad) = (scene, true, false);
            loader.load();
        }
        Log.Info("WebGLNavigationHandler navigating to scene: " + scene);
    }

    protected override void OnCreated()
    {
        if (sharedInstance.Exists())
        {
            Destroy();
            return;
        }

        sharedInstance = this;
        Owner.SurvivesSceneLoads = true;
        QVSchoolsReceiver.sceneChangeReceived += HandleSceneChangeReceived;
    }

    protected override void OnDestroyed() => QVSchoolsReceiver.sceneChangeReceived -= HandleSceneChangeReceived;

    NavigationEvent TargetFor(string scene)
    {
        var target = NavigationEvent.registeredEvents.FirstOrDefault(each => each.navigateToScene == scene)
            ?? this.GetOrAddComponent<NavigationEvent>();
        target.navigateToScene = scene;
        return target;
    }
}
