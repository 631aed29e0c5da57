namespace Anatomo.Shell.Navigation;

/// <summary>A loader that loads as it starts, without its delay.</summary>
public sealed class GMLoadingScene : QVLoadScene
{
    protected override void OnStarted() => StartTask(LoadAfter(0f));
}

/// <summary>Sets off the <see cref="QVLoadScene"/> of its object as it is created.</summary>
public sealed class QVLoadSceneOnAwake : Component
{
    protected override void OnCreated() => Get<QVLoadScene>()!.load();
}

/// <summary>Lets scene wiring load one of the project's numbered scenes.</summary>
public sealed class Navigator : Component
{
    public void NavigateTo(int level) => SceneLoader.Load(level);
}

/// <summary>Lets scene wiring go straight to the dashboard.</summary>
public sealed class CONTENT_LoadDashboard : Component
{
    public void LoadDashboard() => SceneLoader.LoadAsync(DATA_Dashboard.HomeScene);
}
