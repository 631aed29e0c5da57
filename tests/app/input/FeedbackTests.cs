/*
 * Checks how objects answer a pointer, by scale, cursor or tint. Each test shows an item with a
 * collider of radius 1 around the origin, so x 0 is on it and x 3 is off it. The hover helper
 * moves the pointer and then runs long enough for a scale change to finish before it is read.
 */
namespace Anatomo.Tests.Input;

public sealed class FeedbackTests : TouchTest
{
    static float Scale => Place("Item").LocalScale.X;

    [Fact]
    public void HoveringChangesTheCursorAndTheScaleWhileEnabled()
    {
        ShowItem("QVChangeScaleOnHover, QVChangeCursorOnHover: { cursorTexture: hand-cursor.svg }");
        HoverAt(0f);
        Assert.Equal((1.1f, 32), (Scale, Cursor.Current?.Texture.Width));

        // Disabling must clear the cursor at once, with no frame in between. The pointer then
        // leaves and returns, to show that a fresh hover has no effect either.
        Find<QVChangeScaleOnHover>().Enabled = Find<QVChangeCursorOnHover>().Enabled = false;
        Assert.Null(Cursor.Current);
        HoverAt(3f);
        HoverAt(0f);
        Assert.Equal((1f, null), (Scale, Cursor.Current));
    }

    /// <summary>
    /// At x 3 the finger is well outside the collider, yet the item stays at 1.1 until the finger
    /// is lifted there.
    /// </summary>
    [Fact]
    public void APressSwellsUntilTheReleaseWhereverThatIs()
    {
        ShowItem("QVChangeScaleOnPress");
        Hand.Press(At(0f, 0f), finger: 0);
        Hand.MoveTo(At(3f, 0f), seconds: 0.5f, finger: 0);
        AssertNear(1.1f, Scale);
        Hand.Release(finger: 0);
        Run(0.4f);
        AssertNear(1f, Scale);
    }

    /// <summary>
    /// With only the mouse-over option, the highlight goes when the pressed pointer leaves. With
    /// the drag option it stays until the release, and with that option alone it begins at the
    /// press, not at the hover.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1.2f, 1f)]
    [InlineData(true, true, 1.2f, 1.2f)]
    [InlineData(false, true, 1f, 1.2f)]
    public void TheHighlightFollowsTheMouseOverAndThroughADrag(bool onOver, bool onDrag, float hovered, float draggedOff)
    {
        ShowItem($"MouseOverHighlight: {{ highlightOnMouseOver: {onOver}, highlightOnMouseDrag: {onDrag} }}");
        HoverAt(0f);
        AssertNear(hovered, Scale);
        Hand.Press(At(0f, 0f));
        HoverAt(3f);
        AssertNear(draggedOff, Scale);
        Hand.Release();
        Run(0.6f);
        AssertNear(1f, Scale);
    }

    /// <summary>
    /// At 0 the picture lies over the item and takes the hover, so the item keeps scale 1. At 0.9
    /// the pointer is off the picture but still within the circle of radius 1, and the effects
    /// change places.
    /// </summary>
    [Fact]
    public void ACanvasPictureIsTintedUnderThePointerAndShieldsWhatIsBehind()
    {
        Show("""
            - { name: Item, collider: { circle: 1 }, components: [QVChangeScaleOnHover] }
            - components: [Canvas]
              children: { rect: { size: 100 }, components: [VectorImage: { art: hand-cursor.svg }, ChangeSVGImageColorOnHover] }
            """);
        HoverAt(0f);
        Assert.Equal((0.847f, 1f), (Find<VectorImage>().Color.R, Scale));
        HoverAt(0.9f);
        Assert.Equal((1f, 1.1f), (Find<VectorImage>().Color.R, Scale));
    }

    void ShowItem(string components) =>
        Show($"- {{ name: Item, collider: {{ circle: 1 }}, gestures: [press, release], components: [{components}] }}");

    void HoverAt(float x)
    {
        Hand.Hover(At(x, 0f));
        Run(0.6f);
    }
}
