namespace Anatomo.Foundation;

/// <summary>Switches another object on or off when it is created.</summary>
public sealed class EnableOnAwake : Component
{
    public SceneObject? target;

    public bool toEnable = true;

    protected override void OnCreated() => target?.SetActive(toEnable);
}

/// <summary>Switches objects on or off by the platform, when it is created.</summary>
public sealed class QVEnablePerPlatform : Component
{
    /// <summary>What the objects become on a listed platform.</summary>
    public bool enable = true;

    /// <summary>Off, they become the opposite on any other.</summary>
    public bool onlyModifyOnPlatformMatch = true;

    public List<Platform> platforms = [];

    public List<SceneObject> objects = [];

    public void performEnableDisable()
    {
        var isListed = platforms.Contains(Game.Current.Devices.Platform);
        if (isListed || !onlyModifyOnPlatformMatch)
            objects.ForEach(each => each.SetActive(isListed == enable));
    }

    protected override void OnCreated() => performEnableDisable();
}

/// <summary>Hides its children while a body is in its trigger.</summary>
public sealed class DisableChildrenOnEnter : Component
{
    /// <summary>The layers of the bodies that count.</summary>
    public LayerMask mask;

    /// <summary>The first body to leave shows the children again.</summary>
    public bool enableOnExit = true;

    void OnTriggerEnter2D(Collider other) => SwitchChildren(other, false);

    void OnTriggerExit2D(Collider other)
    {
        if (enableOnExit)
            SwitchChildren(other, true);
    }

    void SwitchChildren(Collider other, bool active)
    {
        if (other.Body is not { } body || other.Get<DisableChildrenOnEnter>() is not null || !mask.Contains(body.Owner.Layer))
            return;

        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Owner.SetActive(active);
    }
}
