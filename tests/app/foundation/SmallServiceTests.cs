/*
 * Exercises four small helpers directly, with no scene loaded: text wrapping, a float that springs
 * back, a texture cache keyed by name, and two grid-based position lookups. The tests share no
 * fields, and each builds what it needs. The lookup test depends on its order, since later queries
 * rely on the earlier insert, move and clear.
 */
namespace Anatomo.Tests.Foundation;

public sealed class SmallServiceTests : GameTest
{
    [Theory]
    [InlineData("small intestine", 20, 9, "small intestine")]
    [InlineData("small intestine", 9, 9, "small |intestine")]
    [InlineData("heart beat", 5, 9, "heart|beat")]
    [InlineData("T-cells", 5, 9, "T-|cells")]
    [InlineData("esophagus", 5, 9, "esop-|hagus")]
    [InlineData("one two three", 3, 2, "one|two")]
    [InlineData("ear", 0, 9, "e-|a-|r")]
    public void WordsWrap(string text, int width, int maxLines, string wrapped) =>
        Assert.Equal(wrapped, QVTextFormat.wordWrap(text, width, maxLines, insertDashes: true).ReplaceLineEndings("|"));

    /// <summary>
    /// One update reaches only 0.2 of the destination 1. After 600 more updates with no new
    /// destination the value is back at 0. `ToList` is what runs those lazy updates.
    /// </summary>
    [Fact]
    public void APushRisesAndDiesAway()
    {
        var value = new ThresholdFloat(0f, 0.2f, 0.02f) { destination = 1f };
        AssertNear(0.2f, value.update());
        AssertNear(0f, Enumerable.Range(0, 600).Select(_ => value.update()).ToList()[^1]);
    }

    [Fact]
    public void TheCacheForgetsADestroyedTexture()
    {
        var texture = new Texture(1, 1);
        QVWeakTextureCache.setTexture("skin", texture);
        Assert.Same(texture, QVWeakTextureCache.texture("skin"));
        texture.DestroyNow();
        Assert.Null(QVWeakTextureCache.texture("skin"));
    }

    /// <summary>
    /// A cell nobody has used yields null, but a used and cleared one yields an empty list. In 2D a
    /// z of 500 is ignored; in 3D a z of 15 puts the item in another cell than the origin.
    /// </summary>
    [Fact]
    public void SpatialHashesFindWhatIsNear()
    {
        var flat = new QVSpatialHash2D<string>(10);
        flat.Insert(new(9.9f, 9.9f, 500f), "cell");
        Assert.Equal(["cell"], flat.QueryPosition(Vector2.Zero)!);
        Assert.Null(flat.QueryPosition(new Vector2(-0.1f, 0f)));

        flat.UpdatePosition(new(15f, 0f, 0f), "cell");
        Assert.Empty(flat.QueryPosition(new Bounds(Vector3.One, Vector3.Zero)));
        Assert.Equal(["cell"], flat.QueryPosition(new Bounds(Vector3.One, new(10f))));
        flat.Clear();
        Assert.Empty(flat.QueryPosition(new Vector2(15f, 0f))!);

        var deep = new QVSpatialHash3D<string>(10);
        deep.Insert(new(0f, 0f, 15f), "cell");
        Assert.Null(deep.QueryPosition(Vector2.Zero));
    }
}
