/*
 * Carries a colour between a renderer's material and a saved record by way of one cached value.
 * Writing refreshes the cache from the material before recording it, while reading fills the cache
 * from the record and then pushes it to the material. The cache is also the baseline that
 * shouldUpdate measures the live colour against.
 */
namespace Anatomo.Shell.Saving;

/// <summary>Saves the colour of a renderer's material.</summary>
public sealed class QVSerializeStateRenderer : QVSerializeStateAbstract
{
    const string Key = "renderer";

    /// <summary>This object's own unless set.</summary>
    public Renderer? serializeObject;

    Color color;

    Renderer? Target => (serializeObject ??= Get<Renderer>()).OrNull();

    public override bool shouldUpdate() => Target is { } renderer && !Nearly.Equal(ColorOf(renderer), color);

    public override void serialize(JsonObject record)
    {
        if (!serializationEnabled)
            return;
        matchCacheToCurrent();
        record[Key] = new JsonObject().AddNumbers(("r", color.R), ("g", color.G), ("b", color.B), ("a", color.A));
    }

    public override void deserialize(JsonObject record)
    {
        // Unless the record yields exactly four numbers, the cache and the material both stay as
        // they are.
        if (!serializationEnabled || record[Key].Floats("r", "g", "b", "a") is not [var r, var g, var b, var a])
            return;
        color = new Color(r, g, b, a);
        matchCurrentToCache();
    }

    public void matchCacheToCurrent()
    {
        if (Target is { } renderer)
            color = ColorOf(renderer);
    }

    /// <summary>The renderer gets a material of its own only when the colour differs.</summary>
    public void matchCurrentToCache()
    {
        // shouldUpdate is also false when there is no renderer, so Target cannot be null in the
        // assignment.
        if (shouldUpdate())
            Target!.Material.Color = color;
    }

    protected override void OnCreated() => matchCacheToCurrent();

    /// <summary>
    /// Without a material the colour counts as white.
    /// </summary>
    static Color ColorOf(Renderer renderer) => renderer.SharedMaterial?.Color ?? Color.White;
}
