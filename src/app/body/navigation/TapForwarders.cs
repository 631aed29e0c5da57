namespace Anatomo.Body.Navigation;

/// <summary>Passes each tap on to several objects.</summary>
public sealed class FullBodyDelegateTaps : Component
{
    /// <summary>Those that are active hear the tap, in this order.</summary>
    public List<SceneObject> tapObjects = [];

    void OnTap(TapGesture gesture)
    {
        foreach (var target in tapObjects.Where(target => target.Exists() && target.IsActive))
            target.Send("OnTap", gesture);
    }
}

/// <summary>Passes on the taps that fall inside an area.</summary>
public sealed class HitAreaTapForwarder : Component
{
    public Collider hitArea = null!;

    /// <summary>The camera through which the area is seen.</summary>
    public Camera onCamera = null!;

    public SceneObject forwardTo = null!;

    void OnTap(TapGesture gesture)
    {
        if (hitArea.Contains(onCamera.ScreenToWorld(gesture.ScreenPosition.WithZ()).XY()))
            forwardTo.Send("OnTap", gesture);
    }
}
