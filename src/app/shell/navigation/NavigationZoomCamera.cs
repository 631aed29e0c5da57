namespace Anatomo.Shell.Navigation;

/// <summary>Flies a camera to a point as the scene is left.</summary>
public sealed class NavigationZoomCamera : Component
{
    /// <summary>Whatever else moves the camera; it is disabled for good.</summary>
    public Component? disableController;

    /// <summary>Whatever keeps things the same size on screen; it is disabled for good.</summary>
    public Component? disableInverseScaling;

    /// <summary>The camera that flies.</summary>
    public Camera onCamera = null!;

    /// <summary>The flight's length in seconds.</summary>
    public float duration = 1f;

    /// <summary>Seconds before it begins.</summary>
    public float delay;

    /// <summary>The camera's size at the end.</summary>
    public float cameraOrthographicSize = 1f;

    /// <summary>Heads for <see cref="worldPosition"/> instead of this object.</summary>
    public bool useWorldPosition;

    /// <summary>Only x and y count.</summary>
    public Vector3 worldPosition;

    public void zoom()
    {
        disableController?.Enabled = false;
        disableInverseScaling?.Enabled = false;
        var target = useWorldPosition ? worldPosition : Transform.Position;
        onCamera.Transform.TweenPosition(onCamera.Transform.Position.SetXY(target.XY()), duration).Delayed(delay);
        onCamera.TweenSize(cameraOrthographicSize, duration).Delayed(delay);
    }
}
