namespace Anatomo.Shell.Navigation;

/// <summary>Something that can ask to go to another scene.</summary>
public interface INavigationEvent
{
    void navigationRequest();
}

/// <summary>A way out of the scene. Triggering it only asks; the scene's navigation controller does the leaving.</summary>
public class NavigationEvent : Component, INavigationEvent
{
    /// <summary>The scene to go to. Home buttons name "Scene Dashboard".</summary>
    [QVSceneString]
    public string navigateToScene = "";

    /// <summary>Seconds until that scene loads, which a controller may fill with a fade and a zoom.</summary>
    public float duration;

    /// <summary>Where the camera heads meanwhile; this object unless set.</summary>
    public Transform? zoomTo;

    /// <summary>The camera's size at the end of the zoom.</summary>
    public float zoomToOrthographicSize = 1f;

    static readonly HashSet<NavigationEvent> Registered = [];

    public static event Action<NavigationEvent>? NavigationRequested;

    /// <summary>Every event that has been created and not yet destroyed.</summary>
    public static IReadOnlySet<NavigationEvent> registeredEvents => Registered;

    public virtual void navigationRequest() => sendNavigationRequest();

    /// <summary>Answers whether anyone was listening.</summary>
    public bool sendNavigationRequest()
    {
        var listeners = NavigationRequested;
        listeners?.Invoke(this);
        return listeners is not null;
    }

    protected override void OnCreated()
    {
        zoomTo ??= Transform;
        if (!Registered.Add(this))
            Log.Info("Navigation Event Already Registered: " + navigateToScene, Owner);
    }

    protected override void OnDestroyed()
    {
        if (!Registered.Remove(this))
            Log.Info("Navigation Event Was Never Registered: " + navigateToScene);
    }
}
