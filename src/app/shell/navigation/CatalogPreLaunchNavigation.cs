namespace Anatomo.Shell.Navigation;

/// <summary>A waiting room: fetches what a queue of catalog keys needs, and opens a requested scene once its key is through.</summary>
public class CatalogPreLaunchNavigation : Component
{
    /// <summary>The loader that opens the scene.</summary>
    public QVLoadScene _loadScene = null!;

    /// <summary>The keys to fetch, in order. A scene can be requested only by exactly one of these texts.</summary>
    public List<string> _downloadQueue = ["Scene"];

    protected string _wantsToLoadScene = "";

    readonly List<string> _downloaded = [];

    public event Action<string>? AboutToLoadScene;

    /// <summary>Opens the scene now if it has been fetched, or else has it fetched next.</summary>
    public void loadScene(string sceneName)
    {
        _wantsToLoadScene = sceneName;
        if (!loadWhenReady())
            prioritizeQueueItem(sceneName);
    }

    /// <summary>Swaps a queued key with the one at the front.</summary>
    public void prioritizeQueueItem(string item)
    {
        var position = _downloadQueue.IndexOf(item);
        if (position > 0)
            (_downloadQueue[0], _downloadQueue[position]) = (item, _downloadQueue[0]);
    }

    public virtual bool readyToLoad() => !_wantsToLoadScene.IsNullOrEmpty() && _downloaded.Contains(_wantsToLoadScene);

    /// <summary>Answers whether the requested scene has been handed to the loader.</summary>
    public virtual bool loadWhenReady()
    {
        if (!readyToLoad())
            return false;
        AboutToLoadScene?.Invoke(_wantsToLoadScene);
        Open(_wantsToLoadScene);
        return true;
    }

    protected override void OnStarted()
    {
        StartTask(DownloadQueue());
        loadWhenReady();
    }

    protected void Open(string scene)
    {
        _loadScene.sceneToLoad = scene;
        _loadScene.load();
    }

    static IEnumerable<Wait> Download(string key)
    {
        var size = Catalog.DownloadSize(key);
        yield return Wait.Until(() => size.IsDone);
        if (size.Result <= 0)
        {
            Log.Info("Nothing to download for " + key);
            yield break;
        }
        Log.Info("Downloading " + key);
        var download = Catalog.Download(key);
        yield return Wait.Until(() => download.IsDone);
    }

    IEnumerable<Wait> DownloadQueue()
    {
        while (_downloadQueue.PopFront() is { } key)
        {
            yield return Wait.For(Download(key));
            _downloaded.Add(key);
            if (loadWhenReady())
                yield break;
        }
    }
}
