namespace Anatomo.Input.Layout;

/// <summary>Makes this object's camera follow the zoom of another, which is named in onCamera and needs a change notifier.</summary>
public sealed class QVRelativeCameraMatch : QVRelativeAbstract
{
    /// <summary>This camera's size as a share of the other's.</summary>
    public float percentage = 1f;

    Camera? _camera;

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier)
    {
        if (notifier?.onCamera.OrNull() is { } followed)
            _camera.OrNull()?.OrthographicSize = followed.OrthographicSize * percentage;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _camera = Get<Camera>();
    }
}
