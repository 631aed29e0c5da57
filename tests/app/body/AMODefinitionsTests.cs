/*
 * Checks that layerName and layerForName undo each other for each declared layer, and what a
 * combined layer and "skin" give.
 */
namespace Anatomo.Tests.Body;

public class AMODefinitionsTests
{
    [Fact]
    public void OnlySingleLayersHaveNamesAndEachNameLeadsBack()
    {
        var layers = Enum.GetValues<AMODefinitions.BodyLayer>();
        Assert.Equal(layers, layers.Select(AMODefinitions.layerName).Select(AMODefinitions.layerForName));
        Assert.Equal("", AMODefinitions.layerName(layers[0] | layers[1]));
        Assert.Equal(default, AMODefinitions.layerForName("skin"));
    }
}
