namespace Anatomo.Foundation;

/// <summary>Announces every change of the window's size, and its first frame. The orientation is the window's shape.</summary>
public sealed class QVOrientationChangeNotifier : Component
{
    int _oldWidth;
    int _oldHeight;

    public delegate void OrientationChangeEvent(QVOrientationChangeNotifier notifier);

    public static event OrientationChangeEvent? OrientationChanged;

    public static Vector2 screenSize() => Screen.Size;

    public static float aspect() => Screen.Width / (float)Screen.Height;

    /// <summary>A square counts as portrait.</summary>
    public static bool isLandscape() => Screen.Width > Screen.Height;

    protected override void OnLateFrame()
    {
        var now = (Screen.Width, Screen.Height);
        if (now == (_oldWidth, _oldHeight))
            return;

        OrientationChanged?.Invoke(this);
        (_oldWidth, _oldHeight) = now;
    }
}
