namespace Anatomo.Input.Layout;

/// <summary>Scales the object by the screen's shape, once, when it starts.</summary>
public sealed class QVSizingWithRatio : Component
{
    /// <summary>The scale on a square screen.</summary>
    public float scaleRatio = 1f;

    /// <summary>Grows on wider screens; if off, on taller ones.</summary>
    public bool scaleBasedOnWidth = true;

    protected override void OnStarted()
    {
        var aspect = QVOrientationChangeNotifier.aspect();
        Transform.LocalScale = new(scaleBasedOnWidth ? scaleRatio * aspect : scaleRatio / aspect);
    }
}
