namespace Anatomo.Ui.Tabs;

/// <summary>One tab of a <see cref="QVTabbedControl"/>, to which it passes its taps and pans.</summary>
public class QVTab : Component
{
    /// <summary>The two looks.</summary>
    public SceneObject[] visibleWhenSelected = [], visibleWhenUnselected = [];

    /// <summary>Set by the control that lists this tab.</summary>
    public QVTabbedControl? controller;

    public virtual void pan(Vector3 delta) => controllerOrComplaint()?.tabSlid(this, delta);

    public virtual void panComplete() => controllerOrComplaint()?.tabSlidComplete(this);

    public virtual void tapped() => controllerOrComplaint()?.tabTapped(this);

    public virtual void selected(bool byUser) => Looks.Swap(visibleWhenSelected, visibleWhenUnselected);

    public virtual void unselected() => Looks.Swap(visibleWhenUnselected, visibleWhenSelected);

    public void setSelected(bool isSelected, bool byUser)
    {
        if (isSelected)
            selected(byUser);
        else
            unselected();
    }

    void OnTap() => tapped();

    void OnPan(PanGesture gesture) => pan(gesture.WorldDelta);

    void OnPanComplete() => panComplete();

    QVTabbedControl? controllerOrComplaint()
    {
        if (!controller.Exists())
            Log.Info(Name + " doesn't have  tabbed controller");
        return controller.OrNull();
    }
}
