/*
 * Compares the guide's data and the scene names held in objects with the scenes that exist, and
 * the guide's actions with the listeners in each scene.
 */
namespace Anatomo.Dev.Checks;

/// <summary>No way leads to a scene that does not exist, and no button of the guide is dead.</summary>
sealed class NavigationRule : ContentRule
{
    static QVGuideData GuideData => Catalog.LoadNow<QVGuideData>(QVGuideData.CatalogKey)!;

    public override IEnumerable<string> CheckProject() =>
        from entry in GuideData._navigationData
        let scene = Content.FindScene(entry._navigateTo)
        where scene is null || entry._actions.Count == 0
        select $"content/scenes/Guide/guide-data.yaml:1: \"{entry._navigateTo}\" is not a scene, or has no actions.";

    /// <summary>
    /// Empty names are passed over, and the dashboard's name is accepted without a lookup.
    /// </summary>
    public override IEnumerable<string> CheckObjects(SceneBuilder objects) =>
        from binding in objects.Bindings
        where binding.Member.Info.IsDefined(typeof(QVSceneStringAttribute), inherit: false)
        where binding.Value is string { Length: > 0 } name && name != QVSceneStringAttribute.kDashboardScene && !SceneLoader.Exists(name)
        select $"{binding.Source.Place}: There is no scene \"{binding.Value}\".";

    /// <summary>
    /// A scene that the guide has no entry for yields nothing. Otherwise each action needs at least
    /// one listener with the same key, or its button would do nothing.
    /// </summary>
    public override IEnumerable<string> CheckScene(string name, SceneBuilder scene) =>
        from action in GuideData.navigationDataForNavigateTo(name)?._actions ?? []
        where !scene.All<GuideActionListener>().Any(listener => listener.action == action._nameKey)
        select $"{Content.Describe(scene.File)}:1: Nothing answers the guide's action \"{action._nameKey}\".";
}
