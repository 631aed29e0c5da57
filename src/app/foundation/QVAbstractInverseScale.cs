namespace Anatomo.Foundation;

/// <summary>Rescales, and may reposition, its object by a factor that follows a camera.</summary>
public abstract class QVAbstractInverseScale : Component
{
    /// <summary>Left empty, the main camera. It needs a <see cref="QVCameraChangeNotifier"/>.</summary>
    public Camera onCamera = null!;

    /// <summary>Uses one over the factor.</summary>
    public bool invertInversion;

    /// <summary>Which axes of the local scale are driven.</summary>
    public bool scaleX = true, scaleY = true, scaleZ = true;

    /// <summary>Limits of the driven scale. The default minimum flattens a mirrored axis.</summary>
    public Vector3 minScale, maxScale = Vector3.PositiveInfinity;

    /// <summary>Which axes of the local position are driven.</summary>
    public bool posX, posY, posZ;

    /// <summary>Limits of the driven position.</summary>
    public Vector3 minPos = Vector3.NegativeInfinity, maxPos = Vector3.PositiveInfinity;

    /// <summary>Raised after every recalculation.</summary>
    public SceneEvent scaleChanged = new();

    Vector3 _baseScale;
    Vector3 _basePosition;

    public delegate void InverseScaleTransformChanged(Vector3 newScale, Vector3 newPosition);

    public event InverseScaleTransformChanged? TransformChanged;

    /// <summary>The factor last applied.</summary>
    public float invertedScale { get; private set; } = 1f;

    public virtual void calculateTransform() => calculateTransform(invertedScale);

    public virtual void calculateTransform(float factor)
    {
        invertedScale = invertInversion ? 1f / factor : factor;
        Transform.LocalScale = Drive(Transform.LocalScale, [scaleX, scaleY, scaleZ], _baseScale, minScale, maxScale);
        Transform.LocalPosition = Drive(Transform.LocalPosition, [posX, posY, posZ], _basePosition, minPos, maxPos);
        TransformChanged?.Invoke(Transform.LocalScale, Transform.LocalPosition);
        scaleChanged.Raise();
    }

    protected override void OnCreated()
    {
        _baseScale = Transform.LocalScale;
        _basePosition = Transform.LocalPosition;
        onCamera ??= Camera.Main!;
    }

    protected override void OnEnabled()
    {
        QVCameraChangeNotifier.CameraChangedGlobal += OnCameraChanged;
        calculateTransform();
    }

    protected override void OnDisabled() => QVCameraChangeNotifier.CameraChangedGlobal -= OnCameraChanged;

    void OnCameraChanged(QVCameraChangeNotifier notifier)
    {
        if (notifier.onCamera == onCamera)
            calculateTransform();
    }

    Vector3 Drive(Vector3 current, ReadOnlySpan<bool> driven, Vector3 start, Vector3 min, Vector3 max)
    {
        for (var axis = 0; axis < driven.Length; axis++)
        {
            if (driven[axis])
                current[axis] = Scalar.Clamp(start[axis] * invertedScale, min[axis], max[axis]);
        }
        return current;
    }
}

/// <summary>Keeps its object the same size on screen while the camera zooms.</summary>
public sealed class QVInverseScaleByCameraSize : QVAbstractInverseScale
{
    /// <summary>The orthographic size at which the object has its authored scale.</summary>
    public float baseCameraSize = 8f;

    /// <summary>Also keeps the size in pixels when the window's height changes.</summary>
    public bool matchPhysicalOrientationChanges = true;

    /// <summary>With that, grows with the window's shorter side instead of keeping its size in pixels.</summary>
    public bool growsWithWindow;

    float _matchPhysical;

    /// <summary>The factor now due.</summary>
    public float scale => onCamera.OrthographicSize / baseCameraSize * (matchPhysicalOrientationChanges ? ShorterSide / Screen.Height : 1f);

    float ShorterSide => growsWithWindow ? Math.Min(Screen.Width, Screen.Height) : _matchPhysical;

    public override void calculateTransform() => calculateTransform(scale);

    protected override void OnCreated()
    {
        base.OnCreated();
        _matchPhysical = Math.Min(Screen.Width, Screen.Height);
    }
}

/// <summary>Scales its object by its distance from the camera.</summary>
public sealed class QVInverseScaleByCameraDistance : QVAbstractInverseScale
{
    /// <summary>The distance at which the object has its authored scale.</summary>
    public float baseCameraDistance = 1f;

    public override void calculateTransform() =>
        calculateTransform(Vector3.Distance(onCamera.Transform.Position, Transform.Position) / baseCameraDistance);
}
