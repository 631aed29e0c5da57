namespace Anatomo.Input.Layout;

/// <summary>Swaps two sets of objects as the screen turns.</summary>
public sealed class EnableDisablePerOrientation : Component
{
    /// <summary>Shown on a wide screen.</summary>
    public SceneObject[] _landscapeObjects = [];

    /// <summary>Shown on a tall or square screen.</summary>
    public SceneObject[] _portraitObjects = [];

    protected override void OnEnabled()
    {
        QVOrientationChangeNotifier.OrientationChanged += swap;
        swap(null);
    }

    protected override void OnDisabled() => QVOrientationChangeNotifier.OrientationChanged -= swap;

    void swap(QVOrientationChangeNotifier? notifier)
    {
        var isLandscape = QVOrientationChangeNotifier.isLandscape();
        foreach (var item in _landscapeObjects)
            item.OrNull()?.SetActive(isLandscape);
        foreach (var item in _portraitObjects)
            item.OrNull()?.SetActive(!isLandscape);
    }
}
