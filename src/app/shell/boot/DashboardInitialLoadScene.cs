namespace Anatomo.Shell.Boot;

/// <summary>Replaces the boot scene with the one that a hosting page asked for or, without one, the configured first scene.</summary>
public sealed class DashboardInitialLoadScene : Component
{
    /// <summary>Gets the app's colour as its background.</summary>
    public Camera? setCameraColor;

    /// <summary>Knows which scene a hosting page asked for.</summary>
    public QVSchoolsReceiver? receiver;

    /// <summary>When the load begins.</summary>
    public InitializeType loadSceneWhen = InitializeType.OnStart;

    public enum InitializeType
    {
        OnAwake,
        OnStart,
        OnEnable,
    }

    protected override void OnCreated()
    {
        setCameraColor?.BackgroundColor = DATA_Dashboard.Instance.AppColor;
        LoadAt(InitializeType.OnAwake);
    }

    protected override void OnEnabled() => LoadAt(InitializeType.OnEnable);

    protected override void OnStarted() => LoadAt(InitializeType.OnStart);

    void LoadAt(InitializeType moment)
    {
        if (moment == loadSceneWhen)
            StartTask(Load());
    }

    IEnumerable<Wait> Load()
    {
        yield return Wait.Until(() => !QVSchoolsController.isHosted || receiver is not { hasBeenInitialized: false, startingScene: null });
        var scene = receiver?.startingScene is { Length: > 0 } asked && RemoteScenes.IsKnown(asked)
            ? asked
            : DATA_Dashboard.Instance.FirstLoadScene;
        SceneLoader.LoadAsync(scene).Then(_ => QVSchoolsController.appInitialized(scene));
    }
}
