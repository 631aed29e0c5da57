namespace Anatomo.Dashboard.Views;

/// <summary>The play button's two looks.</summary>
public sealed class DashboardPlayButton : Component
{
    public SceneObject _withUserPlayButton = null!;

    /// <summary>Shown while pressing play would first ask for a profile.</summary>
    public SceneObject _withoutUserPlayButton = null!;

    public void choosePlayButtonType()
    {
        _withUserPlayButton.SetActive(QVUserData.currentUserIsValid);
        _withoutUserPlayButton.SetActive(!QVUserData.currentUserIsValid);
    }
}
