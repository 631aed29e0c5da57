/*
 * Swaps two sets of objects when one particular tab is tapped, whether or not it was already
 * selected. It listens only while enabled, and the control's initial selection raises neither
 * event, so the scene's own state holds until a tap.
 */
namespace Anatomo.Ui.Tabs;

/// <summary>Shows some objects and hides others whenever a certain tab is tapped.</summary>
public sealed class QVTabbedControlShowHideTabs : Component
{
    public QVTabbedControl tabbedControl = null!;
    public QVTab forSelectedTab = null!;
    public SceneObject[] show = [], hide = [];

    protected override void OnEnabled()
    {
        tabbedControl.SelectedTab += OnTabChosen;
        tabbedControl.SelectedTabTapped += OnTabChosen;
    }

    protected override void OnDisabled()
    {
        tabbedControl.SelectedTab -= OnTabChosen;
        tabbedControl.SelectedTabTapped -= OnTabChosen;
    }

    void OnTabChosen(QVTabbedControl control, QVTabbedControl.TabAndContent? record)
    {
        if (record?.tab == forSelectedTab)
            Looks.Swap(show, hide);
    }
}
