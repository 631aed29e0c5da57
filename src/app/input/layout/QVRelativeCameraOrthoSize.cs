namespace Anatomo.Input.Layout;

/// <summary>Gives the camera one size in landscape and another in portrait.</summary>
public sealed class QVRelativeCameraOrthoSize : QVRelativeAbstract
{
    /// <summary>The size on a tall or square screen, on every kind of device.</summary>
    public float AndroidPortraitOrthoSize = 8f;

    /// <summary>The size on a wide screen, on every kind of device.</summary>
    public float AndroidLandscapeOrthoSize = 7f;

    /// <summary>Not applied.</summary>
    public float iPhonePortraitOrthoSize = 18f, iPhoneLandscapeOrthoSize = 18f, iPhonexPortraitOrthoSize = 18f;

    /// <summary>Not applied.</summary>
    public float iPhonexLandscapeOrthoSize = 18f, iPadPortraitOrthoSize = 18f, iPadLandscapeOrthoSize = 18f, webGlOrthoSize;

    /// <summary>Not applied.</summary>
    public bool differentiateForIphonex, updateCameraPositioning;

    /// <summary>Not applied.</summary>
    public Vector2 iPadPosition, iPhonePosition, iPhonexPosition, webGlPosition;

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) =>
        onCamera.OrNull()?.OrthographicSize =
            QVOrientationChangeNotifier.isLandscape() ? AndroidLandscapeOrthoSize : AndroidPortraitOrthoSize;
}
