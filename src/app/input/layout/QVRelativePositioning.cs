namespace Anatomo.Input.Layout;

/// <summary>Keeps the object at a point of the camera's view, such as a corner.</summary>
public class QVRelativePositioning : QVRelativeAbstract
{
    /// <summary>The point, in shares of the view's width and height from its lower left.</summary>
    [SceneData]
    Vector2 _percent = new(0.5f, 0.5f);

    /// <summary>World units added to that point.</summary>
    [SceneData]
    Vector2 _offset;

    /// <summary>For an object placed differently on a tall or square screen: its point and offset there, unless both are zero.</summary>
    public Vector2 tallPercent, tallOffset;

    /// <summary>The widest screen, as width over height, that counts as tall: below 1, a nearly square screen keeps the wide place.</summary>
    public float tallUpToAspect = 1f;

    /// <summary>Whether the place for tall screens is the one used now.</summary>
    public bool isPlacedTall => (tallPercent != Vector2.Zero || tallOffset != Vector2.Zero) && !isWiderThanTall(tallUpToAspect);

    /// <summary>Leaves x alone.</summary>
    public bool ignoreWidth;

    /// <summary>Leaves y alone.</summary>
    public bool ignoreHeight;

    /// <summary>Sets the local position, for an object that hangs under the camera.</summary>
    public bool useLocalCordinates;

    public delegate void QVRelativePositioningEvent(QVRelativePositioning positioning);

    public event QVRelativePositioningEvent? OnPositionChange;

    /// <summary>Setting it places the object at once.</summary>
    public Vector2 percent
    {
        get => _percent;
        set
        {
            _percent = value;
            intermediateUpdateCameraChangedCalculations(null);
        }
    }

    /// <summary>Setting it places the object at once.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = value;
            intermediateUpdateCameraChangedCalculations(null);
        }
    }

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) => updateCalculations();

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => updateCalculations();

    public virtual void updateCalculations()
    {
        if (useLocalCordinates && onCamera.Exists())
            Transform.LocalPosition = calculatedPosition();
        else
            Transform.Position = calculatedPosition();
        OnPositionChange?.Invoke(this);
    }

    public virtual Vector3 calculatedPosition()
    {
        if (!onCamera.Exists())
            return Transform.Position;
        if (onCamera.Viewport.Width < float.Epsilon || onCamera.Viewport.Height < float.Epsilon)
            return onCamera.Transform.Position;

        var tall = isPlacedTall;
        var point = onCamera.ViewportToWorld((tall ? tallPercent : _percent).WithZ());
        var wanted = (useLocalCordinates ? onCamera.Transform.PointToLocal(point) : point).XY() + (tall ? tallOffset : _offset);
        var current = useLocalCordinates ? Transform.LocalPosition : Transform.Position;
        return new(ignoreWidth ? current.X : wanted.X, ignoreHeight ? current.Y : wanted.Y, current.Z);
    }

    /// <summary>Whether the screen is wider than the given share of its height; at 1, whether it is landscape.</summary>
    public static bool isWiderThanTall(float aspect) => Screen.Width > Screen.Height * aspect;
}

/// <summary>Adds the parent's position to the point in the view. On an ignored axis, and on z, it adds it again every time.</summary>
public sealed class QVRelativePositioningToOffscreenParent : QVRelativePositioning
{
    public override void updateCalculations()
    {
        base.updateCalculations();
        Transform.Position += Transform.Parent?.Position ?? Vector3.Zero;
    }
}
