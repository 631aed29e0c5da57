namespace Anatomo.Input.Layout;

/// <summary>
/// Would move things clear of a phone's notch. No screen that the app runs on has one, so all that this family does is to hide the
/// objects that are meant only for such a screen. The other fields are accepted in scene files and not applied.
/// </summary>
public abstract class QVBumpOnIPhoneXAbstract : Component
{
    /// <summary>When the layout runs. With OnEnable it never does.</summary>
    public InitializationType initializationType = InitializationType.OnStart;

    /// <summary>Shown only on a screen with a notch.</summary>
    public SceneObject[] enableObjects = [];

    /// <summary>Hidden on a screen with a notch.</summary>
    public SceneObject[] disableObjects = [];

    public bool specificOrientation = true, enableObjectsForSpecificOrientation = true;
    public ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;
    public Vector2 safeZoneOffset, bumpBy;
    public bool _addSafeAreaToBump, includeSafeAreaDetection, safeAreaTriggersBump, _debug;
    public Edge _addSafeAreaEdges;

    protected bool _hasStarted;

    public enum InitializationType
    {
        OnCreation,
        OnStart,
        OnEnable,
    }

    public enum ScreenOrientation
    {
        Portrait,
        PortraitUpsideDown,
        LandscapeLeft,
        LandscapeRight,
    }

    [Flags]
    public enum Edge
    {
        Top = 1,
        Bottom = 2,
        Left = 4,
        Right = 8,
    }

    public static bool iPhoneX => false;

    public static bool hasSafeArea() => Screen.SafeArea.Size != Screen.Size;

    public virtual void layout() => setEnableObjects(false);

    public void setEnableObjects(bool active) => Array.ForEach(enableObjects, item => item.OrNull()?.SetActive(active));

    public void setDisableObjects(bool active) => Array.ForEach(disableObjects, item => item.OrNull()?.SetActive(active));

    protected override void OnCreated()
    {
        if (initializationType == InitializationType.OnCreation)
            layout();
    }

    protected override void OnStarted()
    {
        _hasStarted = true;
        if (initializationType == InitializationType.OnStart)
            layout();
    }
}

public sealed class QVAdjustCameraIPhoneX : QVBumpOnIPhoneXAbstract
{
    public Camera? _camera;
    public float iPhoneXOrthographicSize = 10f;
    public Vector3 _iPhoneXCameraPos;
}

public sealed class QVBumpRectTransformMinMaxOffsetOnIPhoneX : QVBumpOnIPhoneXAbstract
{
    public Vector2 _bumpByOffsetMax, _offsetMin, _offsetMax;
    public CanvasRect? _rectTransform;
    public bool _changing;
}

public sealed class QVBumpRectTransformOnIPhoneX : QVBumpOnIPhoneXAbstract
{
    public CanvasRect? _canvasRect, _rectTransform;
    public Vector2 _anchorPosition;
}

public sealed class QVBumpRectTransformSizeOnIPhoneX : QVBumpOnIPhoneXAbstract
{
    public Vector2 _sizeDelta;
    public CanvasRect? _rectTransform;
}

public sealed class QVBumpScaleOnIPhoneX : QVBumpOnIPhoneXAbstract
{
    public Transform? _transform;
    public Vector2 _origScale;
}

public sealed class QVBumpTransformOnIPhoneX : QVBumpOnIPhoneXAbstract
{
    public Camera? _onCamera;
    public Transform? _transform;
    public Vector2 _anchorPosition;
}

/// <summary>Would resize a camera's touch area on a screen with a notch. It changes nothing.</summary>
public sealed class QVBumpCameraArea : Component
{
    public Camera? _camera;
    public BoxCollider? _cameraAreaBoxCollider;
    public Vector2 _targetSize = new(20f, 15f);
    public Vector3 _targetPosition;
}
