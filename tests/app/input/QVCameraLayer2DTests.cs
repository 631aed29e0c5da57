/*
 * Checks which object a touch lands on when several overlap, in the scene and on canvases. Tests
 * load the objects with Show, then ask Touched, which runs HitLayer.Pick and gives the target's
 * name, or null when nothing takes the touch. Exclusive targets are held by HitLayer itself and
 * not by the loaded layer, so the test that fills them also empties them.
 */
namespace Anatomo.Tests.Input;

public sealed class QVCameraLayer2DTests : TouchTest
{
    const string Thing = "collider: { circle: 1 }, gestures: tap";

    /// <summary>
    /// Sorting layer beats order, and order beats depth: order 2 wins over order 1 although it lies
    /// 5 units deeper. With equal orders, z -1 wins as it is nearer the camera at -10. A full tie
    /// goes to the later object, unless its gesture is disabled.
    /// </summary>
    [Theory]
    [InlineData("sortingLayer: Front, position: [0, 0, 5]", "order: 9", "First")]
    [InlineData("order: 2, position: [0, 0, 5]", "order: 1, art: Touch/touch.svg#disc", "First")]
    [InlineData("position: [0, 0, -1]", "position: [0, 0, 0]", "First")]
    [InlineData("order: 0", "order: 0", "Second")]
    [InlineData("order: 0", "components: [{ TapGesture: { enabled: false } }]", "First")]
    public void TouchesWhatIsDrawnInFront(string first, string second, string expected)
    {
        Show($"- {{ name: First, {Thing}, {first} }}\n- {{ name: Second, {Thing}, {second} }}");
        Assert.Equal(expected, Touched(At(0f, 0f)));
    }

    [Fact]
    public void ReachesATenthOfAnInchOnlyWhereThereIsNoColliderAtAll()
    {
        Show($"- {{ name: Small, {Thing} }}\n- {{ name: Wall, position: [-2, 0], collider: {{ box: [2, 2] }} }}");
        // With 0 reported, the limit between 1.11 and 1.13 fits 96 dots per inch: 9.6 pixels at 80
        // per unit reach 0.12 past the circle's edge at 1.
        Screen.Dpi = 0f;
        Assert.Equal("Small", Touched(At(1.11f, 0f)));
        Assert.Null(Touched(At(1.13f, 0f)));
        // Only 0.05 from Small but inside Wall, which spans -3 to -1 and so rules out the reach.
        Assert.Null(Touched(At(-1.05f, 0f)));
    }

    [Fact]
    public void MasksDelegatesExclusiveTargetsAndFiltersNarrowTheHits()
    {
        Show($"- {{ name: Back, {Thing} }}\n- {{ name: Front, layer: Food, {Thing} }}");
        var (layer, middle) = (Find<QVCameraLayer2D>(), At(0f, 0f));
        var filter = Place("Front").Owner.Add<Filter>();
        Assert.Equal("Front", Touched(middle));

        layer.useHitFilters = true;
        Assert.Equal("Back", Touched(middle));
        // Miss let the touch fall through to Back; Discard ends it for everything behind Front
        // too.
        filter.answer = HitResult.Discard;
        Assert.Null(Touched(middle));

        HitLayer.ExclusiveTargets.Add(Place("Back"));
        Assert.Equal("Back", Touched(middle));
        HitLayer.ExclusiveTargets.Clear();

        (layer.useCameraLayersInstead, View.CullingMask) = (true, LayerMask.Of("Default"));
        Assert.Equal("Back", Touched(middle));
        layer.Accepts = _ => false;
        Assert.Null(Touched(middle));
    }

    [Fact]
    public void AnOverlayKeepsTouchesFromTheSceneAndIsDraggedInPixels()
    {
        Show($$"""
            - { name: Behind, {{Thing}} }
            - name: Canvas
              components: [Canvas]
              children: { name: Card, rect: { size: 100 }, gestures: transform, components: [HitArea, QVTransformer] }
            """);
        Assert.Equal("Card", Touched(At(0f, 0f)));
        Hand.Drag(At(0f, 0f), At(2f, 0f));
        // The drag covers 160 pixels and Card reaches only 50 from its centre, so the middle is
        // free for Behind afterwards.
        AssertNear(At(2f, 0f), CenterOf("Card"), 0.1f);
        Assert.Equal("Behind", Touched(At(0f, 0f)));
    }

    [Fact]
    public void OnACanvasTheLaterElementIsTouchedWhateverItsZ()
    {
        Show("""
            - components: [Canvas]
              children:
                - { name: Under, rect: { size: 100 }, components: [HitArea] }
                - { name: Over, rect: { size: 100 }, components: [HitArea] }
            """);
        // In the scene this greater z would put Over behind; on a canvas the order of siblings
        // decides.
        Place("Over").SetPositionZ(3f);
        Assert.Equal("Over", Touched(At(0f, 0f)));
    }

    [Fact]
    public void AmongOverlaysTheOneDrawnOnTopIsTouchedWhateverItsSortingLayer()
    {
        Show("""
            - name: Upper
              components: [{ Canvas: { sortingOrder: 1 } }]
              children: { name: High, rect: { size: 100 }, components: [HitArea] }
            - name: Later
              components: [{ Canvas: { sortingLayer: Front } }]
              children: { name: Low, rect: { size: 100 }, components: [HitArea] }
            """);
        Assert.Equal("High", Touched(At(0f, 0f)));
        Find<Canvas>("Upper").SortingOrder = 0;
        Assert.Equal("Low", Touched(At(0f, 0f)));
    }

    static string? Touched(Vector2 point) => HitLayer.Pick(new Pointer(0, point)).Target?.Name;

    sealed class Filter : Component, IHitFilter
    {
        public HitResult answer = HitResult.Miss;

        HitResult IHitFilter.Filter(Pointer pointer, in TouchHit hit) => answer;
    }
}
