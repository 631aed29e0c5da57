namespace Anatomo.Shell.Navigation;

/// <summary>Changes the scene: waits, frees unused assets, waits for the catalog's keys, and loads.</summary>
public class QVLoadScene : Component
{
    /// <summary>When not empty, every loader loads this instead.</summary>
    public static string overrideSceneToLoad = "";

    /// <summary>The scene's name.</summary>
    [QVSceneString]
    public string sceneToLoad = "";

    /// <summary>Loads a scene that the catalog does not list in the background, as listed ones always are.</summary>
    public bool asynchronously;

    /// <summary>Frees assets and collects garbage first.</summary>
    public bool unloadUnusedAssets = true;

    /// <summary>Heeds only the first <see cref="load"/>.</summary>
    public bool oneUseLoad = true;

    /// <summary>Scaled seconds to wait before anything else.</summary>
    public float delay;

    Request<bool>? _async;
    Request<bool>? _asyncOp;

    public bool alreadyUsed { get; private set; }

    /// <summary>Of a background load, from 0 to 1; 0 when there is none.</summary>
    public float progress => (_async ?? _asyncOp)?.Progress ?? 0f;

    public void load()
    {
        if (oneUseLoad && alreadyUsed)
            return;
        alreadyUsed = true;
        StartTask(LoadAfter(delay));
    }

    internal static IEnumerable<Wait> FreeUnusedAssets()
    {
        var unloading = Catalog.UnloadUnused();
        while (!unloading.IsDone)
            yield return Wait.PhysicsStep;
        Garbage.Collect();
    }

    private protected IEnumerable<Wait> LoadAfter(float seconds)
    {
        if (seconds != 0f)
            yield return Wait.Seconds(seconds);
        yield return unloadUnusedAssets ? Wait.For(FreeUnusedAssets()) : Wait.NextFrame;

        var scene = overrideSceneToLoad.IsNullOrEmpty() ? sceneToLoad : overrideSceneToLoad;
        if (scene.IsNullOrEmpty())
        {
            Log.Info("No scene to load!", this);
            yield break;
        }

        // The boot scene has started the catalog; this keeps a scene that was opened some other way from waiting for ever.
        QVAssetCatalog.initializeCatalog();
        yield return Wait.Until(() => QVAssetCatalog.initialized);
        if (QVAssetCatalog.keyExists(scene))
            _async = SceneLoader.LoadAsync(scene);
        else if (asynchronously)
            _asyncOp = SceneLoader.LoadAsync(scene).Then(_ => _asyncOp = null);
        else
            SceneLoader.Load(scene);
    }
}
