/*
 * Turns a toggle's switching on into three notices: the cell's own scene event, its instance
 * event, and a static event through which the chooser hears all cells.
 */
namespace Anatomo.Dashboard.Profiles;

/// <summary>One cell of the picture chooser. Wire its toggle to <see cref="selectsIcon"/>.</summary>
public sealed class UserIconToggle : Component
{
    public Toggle toggle = null!;
    public VectorImage icon = null!;
    public SceneEvent _turnedOnEvent = new();

    public delegate void UserIconTogglelEvent(UserIconToggle icon);

    public static event UserIconTogglelEvent? UserIconSelectedGlobal;

    public event UserIconTogglelEvent? UserIconSelected;

    public void selectsIcon(bool selected)
    {
        // Switching off also arrives here and must not count as a choice.
        if (!selected)
            return;

        _turnedOnEvent.Raise();
        UserIconSelected?.Invoke(this);
        UserIconSelectedGlobal?.Invoke(this);
    }
}
