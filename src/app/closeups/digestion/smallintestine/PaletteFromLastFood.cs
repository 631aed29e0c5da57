namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>
/// Spreads the colours of the food that the child last ate over the palette beside it, so that what comes from the stomach keeps its
/// colour. Pieces and their bits each carry one, and a bit still takes its piece's place in the palette. Without a meal the palette
/// stays as the scene gives it.
/// </summary>
public sealed class PaletteFromLastFood : Component
{
    protected override void OnCreated()
    {
        var lastFood = PlayerPrefVariables.getPropertyString(AMODefinitions.lastFoodEatenColorKey, userProperty: true);
        if (string.IsNullOrEmpty(lastFood) || Get<RandomColorFromSet>() is not { colors.Count: > 0 } palette)
            return;

        var (gradient, count) = (lastFood.toGradient(), palette.colors.Count);
        palette.colors = [.. Enumerable.Range(0, count).Select(i => gradient.Evaluate(count > 1 ? i / (count - 1f) : 0.5f) with { A = 1f })];
    }
}
