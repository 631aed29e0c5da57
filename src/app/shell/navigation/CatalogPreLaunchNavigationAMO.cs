namespace Anatomo.Shell.Navigation;

/// <summary>A waiting room whose requests may name the body layer to open with, as in "BodyScene:Skeletal".</summary>
public sealed class CatalogPreLaunchNavigationAMO : CatalogPreLaunchNavigation
{
    public override bool loadWhenReady()
    {
        if (!readyToLoad())
            return false;
        var parts = _wantsToLoadScene.Split(':');
        if (parts is [_, var layerName, ..])
        {
            var layer = Array.Find(Enum.GetValues<AMODefinitions.BodyLayer>(), flag => flag.ToString() == layerName);
            PlayerPrefVariables.setProperty("Visible Layers", (int)layer, true);
        }
        Open(parts[0]);
        return true;
    }
}
