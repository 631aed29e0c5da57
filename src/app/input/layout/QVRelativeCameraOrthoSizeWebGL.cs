namespace Anatomo.Input.Layout;

/// <summary>Gives the camera a size for each orientation and kind of device.</summary>
public sealed class QVRelativeCameraOrthoSizeWebGL : QVRelativeAbstract
{
    /// <summary>The sizes on a tablet or a desktop.</summary>
    public float iPadPortraitOrthoSize = 18f, iPadLandscapeOrthoSize = 18f;

    /// <summary>The sizes on a phone.</summary>
    public float iPhonePortraitOrthoSize = 18f, iPhoneLandscapeOrthoSize = 18f;

    /// <summary>Not applied.</summary>
    public float webGLLandscape = 18f, webGLPortrait = 18f;

    bool _isIpad = true;

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) =>
        onCamera.OrNull()?.OrthographicSize = QVOrientationChangeNotifier.isLandscape()
            ? _isIpad ? iPadLandscapeOrthoSize : iPhoneLandscapeOrthoSize
            : _isIpad ? iPadPortraitOrthoSize : iPhonePortraitOrthoSize;

    protected override void OnCreated()
    {
        base.OnCreated();
        _isIpad = QVIOSDeviceType.isiPad();
    }
}
