namespace Anatomo.Input.Layout;

/// <summary>Lays something out from a camera's view: when enabled, and whenever the notifiers announce a change. Never per frame.</summary>
public abstract class QVRelativeAbstract : Component
{
    /// <summary>The camera whose view is followed. If empty: one on or above this object, or else the main camera.</summary>
    public Camera? onCamera;

    /// <summary>Also recomputes the layout components below this object, in tree order.</summary>
    public bool hasChildrenDependencies;

    /// <summary>Leaves it to such an ancestor to recompute this one.</summary>
    public bool isChildDependency;

    List<QVRelativeAbstract> _dependencies = [];

    public void retrieveCameraIfNull(bool restrictToParentCamera) =>
        onCamera = onCamera.OrNull() ?? GetInParents<Camera>() ?? (restrictToParentCamera ? null : Camera.Main);

    public void collectDependencies()
    {
        if (hasChildrenDependencies)
            _dependencies = GetAllInChildren<QVRelativeAbstract>(includeInactive: true).FindAll(other => other.Owner != Owner);
    }

    /// <summary>Without a notifier, this forces a recomputation.</summary>
    public void intermediateUpdateCameraChangedCalculations(QVCameraChangeNotifier? notifier)
    {
        if (IsDestroyed || (notifier is not null && notifier.onCamera != onCamera))
            return;

        updateCameraChangedCalculations(notifier);
        foreach (var dependant in _dependencies)
            dependant.OrNull()?.updateCameraChangedCalculations(notifier);
    }

    public void intermediateUpdateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier)
    {
        updateOrientationChangedCalculations(notifier);
        foreach (var dependant in _dependencies)
            dependant.OrNull()?.updateOrientationChangedCalculations(notifier);
    }

    public virtual void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) { }

    public virtual void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) { }

    protected override void OnCreated()
    {
        retrieveCameraIfNull(restrictToParentCamera: false);
        collectDependencies();
    }

    protected override void OnEnabled()
    {
        if (isChildDependency)
            return;

        QVCameraChangeNotifier.CameraChangedGlobal += intermediateUpdateCameraChangedCalculations;
        QVOrientationChangeNotifier.OrientationChanged += intermediateUpdateOrientationChangedCalculations;
        intermediateUpdateCameraChangedCalculations(null);
        intermediateUpdateOrientationChangedCalculations(null);
    }

    protected override void OnDisabled()
    {
        QVCameraChangeNotifier.CameraChangedGlobal -= intermediateUpdateCameraChangedCalculations;
        QVOrientationChangeNotifier.OrientationChanged -= intermediateUpdateOrientationChangedCalculations;
    }
}
