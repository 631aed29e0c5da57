namespace Anatomo.Input.Layout;

/// <summary>Gives the object one of four local positions and scales, chosen by the screen's shape.</summary>
public sealed class QVDualPosAndSizing : QVRelativeAbstract
{
    /// <summary>The camera size for which the portrait presets were made.</summary>
    public float baseCameraSizePortrait = 28f;

    /// <summary>The camera size for which the landscape presets were made.</summary>
    public float baseCameraSizeLandscape = 18f;

    /// <summary>Multiplies the presets by the camera's size over that base size.</summary>
    public bool doTavoCalc = true;

    /// <summary>The position for each shape of screen. A square one counts as 4:3.</summary>
    public Vector3 PositionLandscape, PositionPortrait16_9, PositionPortrait4_3, PositionPortrait3_2;

    /// <summary>The scale for each shape of screen.</summary>
    public Vector3 ScaleLandscape, ScalePortrait16_9, ScalePortrait4_3, ScalePortrait3_2;

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) => UpdateCalculations();

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => UpdateCalculations();

    public void UpdateCalculations()
    {
        var (scale, position, baseSize) = QVOrientationChangeNotifier.aspect() switch
        {
            > 1f => (ScaleLandscape, PositionLandscape, baseCameraSizeLandscape),
            < 0.57f => (ScalePortrait16_9, PositionPortrait16_9, baseCameraSizePortrait),
            < 0.7f => (ScalePortrait3_2, PositionPortrait3_2, baseCameraSizePortrait),
            _ => (ScalePortrait4_3, PositionPortrait4_3, baseCameraSizePortrait),
        };
        var factor = onCamera.Exists() && doTavoCalc ? onCamera.OrthographicSize / baseSize : 1f;
        Transform.LocalScale = scale * factor;
        Transform.LocalPosition = position * factor;
    }
}

/// <summary>Gives the object one of three local positions, chosen by the shape of a landscape screen.</summary>
public sealed class QVDualPosAndSizingLandscape : QVRelativeAbstract
{
    /// <summary>The position for each shape of screen.</summary>
    public Vector3 Position4_3, Position3_2, Position16_9;

    public override void updateCameraChangedCalculations(QVCameraChangeNotifier? notifier) => UpdateCalculations();

    public override void updateOrientationChangedCalculations(QVOrientationChangeNotifier? notifier) => UpdateCalculations();

    public void UpdateCalculations() => Transform.LocalPosition = QVOrientationChangeNotifier.aspect() switch
    {
        < 1f => Transform.LocalPosition,
        < 1.4f => Position4_3,
        < 1.6f => Position3_2,
        _ => Position16_9,
    };
}
