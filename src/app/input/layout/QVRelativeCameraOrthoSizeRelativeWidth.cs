namespace Anatomo.Input.Layout;

/// <summary>Sizes the camera so that the longer side of the screen always shows the same length of the world.</summary>
public sealed class QVRelativeCameraOrthoSizeRelativeWidth : QVRelativeAbstract
{
    /// <summary>Half that length on a tablet or a desktop.</summary>
    public float iPadPortraitOrthoSize = 28f;

    /// <summary>Half that length on a phone.</summary>
    public float iPhonePortraitOrthoSize = 28f;

    bool _isIpad;

    public delegate void CameraSizeChangedEvent();

    public event CameraSizeChangedEvent? CameraSizeChanged;

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier)
    {
        if (!onCamera.Exists() || Screen.Width == Screen.Height)
            return;

        var halfLongSide = _isIpad ? iPadPortraitOrthoSize : iPhonePortraitOrthoSize;
        onCamera.OrthographicSize = Screen.IsPortrait ? halfLongSide : halfLongSide * Screen.Height / Screen.Width;
        CameraSizeChanged?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Screen.AllowRotation(portrait: true, landscape: true);
        Screen.RequestedOrientation = ScreenOrientation.AutoRotation;
        _isIpad = QVIOSDeviceType.isiPad();
    }
}
