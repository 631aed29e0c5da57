namespace Anatomo.Foundation;

/// <summary>Announces changes of a camera's size, aspect and placement, so that layouts need not look every frame.</summary>
public sealed class QVCameraChangeNotifier : Component
{
    /// <summary>The watched camera; left empty, the one on this object or else the main camera.</summary>
    public Camera onCamera = null!;

    /// <summary>Whether a move of the camera counts as a change.</summary>
    public bool monitorPositionChanges = true;

    /// <summary>Whether a turn of the camera counts as a change.</summary>
    public bool monitorRotationChanges;

    /// <summary>Handlers still see the size from before the change here.</summary>
    [Transient]
    public float oldOrthographicSize;

    static QVCameraChangeNotifier? _instance;

    Vector3 _oldPosition;
    Quaternion _oldRotation;
    float _oldAspectRatio;

    public delegate void CameraChangeEvent(QVCameraChangeNotifier notifier);

    public static event CameraChangeEvent? CameraChangedGlobal;

    public event CameraChangeEvent? CameraChanged;

    public static QVCameraChangeNotifier? instance => _instance = _instance.OrNull() ?? Stage.Find<QVCameraChangeNotifier>();

    bool IsUnchanged => onCamera.OrthographicSize == oldOrthographicSize
        && (!monitorPositionChanges || Vector3.DistanceSquared(onCamera.Transform.Position, _oldPosition) < 9.9999994e-11f)
        && (!monitorRotationChanges || Quaternion.Dot(onCamera.Transform.Rotation, _oldRotation) > 0.999999f)
        && onCamera.Aspect == _oldAspectRatio;

    public void changed()
    {
        CameraChangedGlobal?.Invoke(this);
        CameraChanged?.Invoke(this);
    }

    protected override void OnCreated() => onCamera ??= Get<Camera>() ?? Camera.Main!;

    protected override void OnEnabled() => changed();

    protected override void OnLateFrame()
    {
        if (IsUnchanged)
            return;

        changed();
        oldOrthographicSize = onCamera.OrthographicSize;
        _oldAspectRatio = onCamera.Aspect;
        if (monitorPositionChanges)
            _oldPosition = onCamera.Transform.Position;
        if (monitorRotationChanges)
            _oldRotation = onCamera.Transform.Rotation;
    }
}
