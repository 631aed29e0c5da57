namespace Anatomo.Body.Navigation;

/// <summary>Shows the markers only while the child's setting allows them.</summary>
public sealed class POINavigationController : Component
{
    /// <summary>Holds every marker.</summary>
    public SceneObject navigationContainer = null!;

    protected override void OnEnabled()
    {
        navigationContainer.SetActive(QVSettingsManager.sharedInstance.POIOn());
        QVSettingsManager.POIToggled += OnToggled;
    }

    protected override void OnDisabled() => QVSettingsManager.POIToggled -= OnToggled;

    void OnToggled(QVSettingsManager manager, bool activated, bool byUser) => navigationContainer.SetActive(activated);
}
