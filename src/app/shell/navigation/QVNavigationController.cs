namespace Anatomo.Shell.Navigation;

/// <summary>Answers a scene's navigation requests, and saves and restores the scene's state around them.</summary>
public class QVNavigationController : Component
{
    const string OpeningScene = "DetermineOpeningScene";

    /// <summary>Writes the scene's state. One identifier serves all scenes, so only one scene may have this.</summary>
    public QVSerializer? serializer;

    /// <summary>Restores the scene's state.</summary>
    public QVDeserializer? deserializer;

    /// <summary>Restores the remembered saved game as the scene starts.</summary>
    public bool loadLastOnEnter;

    /// <summary>Saves on every request and whenever the app pauses.</summary>
    public bool saveCurrentOnExit;

    /// <summary>Passes the serializer's identifier on to later scenes.</summary>
    public bool persistSerializationId = true;

    /// <summary>The saved game's name in the index.</summary>
    public string fileRecordName = "";

    /// <summary>Where the saved game goes in the index.</summary>
    public AppendSaveGameType appendSaveGameType;

    public enum AppendSaveGameType
    {
        InsertFront,
        AppendBack,
    }

    protected QVLoadScene _loader => this.GetOrAddComponent<QVLoadScene>();

    /// <summary>Leaves without going through <see cref="NavigationRequested"/>, so a subclass's farewell does not run.</summary>
    public void navigateToScene(string navigateToScene, float duration) => NavigationRequest(navigateToScene, duration);

    /// <summary>Restores the remembered saved game; false when there is none or it cannot be read.</summary>
    public virtual bool load() => !NavigationState.gameIdentifier.IsNullOrEmpty() && load(NavigationState.gameIdentifier);

    /// <summary>On success the next save writes the same file.</summary>
    public virtual bool load(string serializationIdentifier)
    {
        if (deserializer is null || !deserializer.loadFromFile(serializationIdentifier, null))
            return false;
        serializer?.serializerIdentifier = serializationIdentifier;
        return true;
    }

    /// <summary>The path of the state file; null without a serializer or when the file could not be written.</summary>
    public virtual string? save()
    {
        if (serializer?.saveToFile() is not { } path)
            return null;
        saveFileRecord(serializer.serializerIdentifier, appendSaveGameType);
        QVSerializationRecordIndex.save();
        return path;
    }

    public virtual QVSerializationRecordIndex.FileRecord saveFileRecord(string serializerIdentifier, AppendSaveGameType appendType)
    {
        var position = appendType == AppendSaveGameType.AppendBack ? QVSerializationRecordIndex.kIndexMoveToBack : 0;
        return QVSerializationRecordIndex.addOrUpdateNameForID(fileRecordName, serializerIdentifier, position);
    }

    protected override void OnEnabled() => NavigationEvent.NavigationRequested += NavigationRequested;

    protected override void OnStarted()
    {
        this.GetOrAddComponent<QVLoadScene>();
        if (loadLastOnEnter && !load())
            Log.Info("Failed to load file", this);
    }

    protected override void OnDisabled() => NavigationEvent.NavigationRequested -= NavigationRequested;

    protected override void OnPaused(bool paused)
    {
        if (paused && saveCurrentOnExit)
            save();
    }

    protected virtual void NavigationRequested(NavigationEvent navigator) =>
        NavigationRequest(navigator.navigateToScene, navigator.duration);

    protected virtual void NavigationRequest(string navigateToScene, float duration)
    {
        if (saveCurrentOnExit)
            save();

        if (navigateToScene == QVSceneStringAttribute.kDashboardScene)
        {
            QVSerializationRecordIndex.unload();
            External.DashboardCloseHostView();
            SceneLoader.Load(OpeningScene);
            return;
        }

        if (serializer is not null && persistSerializationId)
            NavigationState.prepareToLoad(serializer.serializerIdentifier, true);

        // A request that the loader will ignore must not redirect the one that it is already waiting on.
        if (_loader.oneUseLoad && _loader.alreadyUsed)
            return;
        _loader.sceneToLoad = navigateToScene;
        _loader.delay = duration;
        _loader.load();
    }
}
