/*
 * Follows the current user while enabled, by handing each announced id to the inherited uuid, and
 * swaps two objects by whether the label ends up empty.
 */
namespace Anatomo.Dashboard.Profiles;

/// <summary>Shows whoever is the current user.</summary>
public sealed class CurrentUserItem : UserItem
{
    public SceneObject? _hideIfNoName;
    public SceneObject? _showIfNoName;

    protected override void OnEnabled()
    {
        QVUserData.CurrentUserChanged += CurrentUserChanged;
        CurrentUserChanged(QVUserData.currentUser);
    }

    protected override void OnDisabled() => QVUserData.CurrentUserChanged -= CurrentUserChanged;

    void CurrentUserChanged(string? userId)
    {
        // The uuid setter ignores an equal value, so the same user announced again needs an
        // explicit redraw.
        if (uuid == userId)
            reloadUI();
        else
            uuid = userId;

        var isNameless = string.IsNullOrEmpty(label?.Text);
        _showIfNoName?.SetActive(isNameless);
        _hideIfNoName?.SetActive(!isNameless);
    }
}
