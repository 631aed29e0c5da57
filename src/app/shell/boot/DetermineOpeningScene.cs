namespace Anatomo.Shell.Boot;

/// <summary>Frees what the dashboard left behind, then opens the first scene of play.</summary>
public sealed class DetermineOpeningScene : Component
{
    /// <summary>The scene to open.</summary>
    [QVSceneString]
    public string sceneToLoad = "";

    protected override void OnStarted() => StartTask(Open());

    IEnumerable<Wait> Open()
    {
        yield return Wait.For(QVLoadScene.FreeUnusedAssets());
        SceneLoader.LoadAsync(sceneToLoad);
    }
}
