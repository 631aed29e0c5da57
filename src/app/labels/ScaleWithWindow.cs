namespace Anatomo.Labels;

/// <summary>Lets a part of a canvas that is measured in pixels grow with the window, as the rest of the interface does.</summary>
public sealed class ScaleWithWindow : Component
{
    /// <summary>The window's shorter side, in pixels, at which the scale is 1.</summary>
    public float shorterSide = 800f;

    /// <summary>Leaves the width alone, for a line whose length is given in pixels.</summary>
    public bool onlyHeight;

    protected override void OnEnabled()
    {
        QVOrientationChangeNotifier.OrientationChanged += Fit;
        Fit(null);
    }

    protected override void OnDisabled() => QVOrientationChangeNotifier.OrientationChanged -= Fit;

    void Fit(QVOrientationChangeNotifier? notifier)
    {
        var scale = MathF.Min(Screen.Width, Screen.Height) / shorterSide;
        Transform.LocalScale = new(onlyHeight ? 1f : scale, scale, 1f);
    }
}
