namespace Anatomo.Ui.Tabs;

/// <summary>Reports pans over this object to a tabbed control, as slides of no tab in particular.</summary>
public sealed class QVTabSlideArea : Component
{
    public QVTabbedControl? controller;

    void OnPan(PanGesture gesture) => controller.OrNull()?.tabSlid(null, gesture.WorldDelta);

    void OnPanComplete() => controller.OrNull()?.tabSlidComplete(null);
}
