namespace Anatomo.Foundation;

/// <summary>Cancels the scale that its parents impose, whenever any camera changes.</summary>
public sealed class QVInverseLossyScale : Component
{
    /// <summary>Raised after every recalculation.</summary>
    public SceneEvent scaleChanged = new();

    protected override void OnEnabled()
    {
        QVCameraChangeNotifier.CameraChangedGlobal += Recalculate;
        Recalculate(null);
    }

    protected override void OnDisabled() => QVCameraChangeNotifier.CameraChangedGlobal -= Recalculate;

    void Recalculate(QVCameraChangeNotifier? notifier)
    {
        Transform.LocalScale = Vector3.One.DividedBy(Transform.Parent?.WorldScale ?? Vector3.One);
        scaleChanged.Raise();
    }
}
