/*
 * Checks the helpers that walk a tree of objects to set layers, sorting and visibility, to measure
 * it, or to find paths in it. The constructor loads a shared tree whose tags mark the exceptions:
 * objects to pass over and subtrees at which to stop. Some tests load a scene of their own instead
 * and look their objects up after that.
 */
namespace Anatomo.Tests.Foundation;

public sealed class HierarchyTests : GameTest
{
    public HierarchyTests() => Load("""
        name: Root
        position: [10, 0]
        children:
          - { name: Plank, art: blocks.svg#plank, scale: 3, angle: 40, order: 2, tag: QVLayerIgnore, collider: { box: art } }
          - { name: Kept, sprite: blocks.svg#square, tag: QVLayerIgnore, children: { name: Touch, components: QVCameraTouchTarget } }
          - { name: Stop, tag: Stop, children: { name: Beyond, art: blocks.svg#square, position: [20, 0] } }
          - { name: Unmeasured, tag: QVMeasureIgnore, art: blocks.svg#square, position: [-20, 0] }
        """);

    static SceneObject Root => Find<Transform>("Root").Owner;

    [Fact]
    public void LayersAndOrdersHonourTheIgnoreAndStopTags()
    {
        var front = SortingLayers.IdOf("Front");
        Root.SetLayerRecursively(5);
        // An unknown layer name must change nothing: Touch still has layer 5 below.
        QVLayerUtils.setLayerRecursively(Root, "Nonsense");
        QVLayerUtils.setSortingLayerRecursively(Root, "Front", "Stop");
        QVLayerUtils.setSortingOrderRecursively(Root, 3, "Stop", QVLayerUtils.ApplySortingOrderMode.Multiply);

        // The ignore tag shields only Kept itself; the walk goes on to its child Touch.
        Assert.Equal((0, 5), (Find<Transform>("Kept").Owner.Layer, Find<Transform>("Touch").Owner.Layer));
        // Plank has the ignore tag too, yet its art takes the sorting layer and the order 2 * 3 =
        // 6, while Kept's sprite stays at 0.
        Assert.Equal((front, 6), (Find<Renderer>("Plank").SortingLayer, Find<Renderer>("Plank").SortingOrder));
        Assert.Equal((0, 0), (Find<Renderer>("Kept").SortingLayer, Find<Renderer>("Beyond").SortingLayer));
        Assert.Equal(front, Find<QVCameraTouchTarget>().sortingLayer);

        // This component takes no heed of the Stop tag: it reaches Beyond, which the call above
        // left at 0, and does so without a frame being run.
        Root.Add<QVChangeRenderSettings>(settings => settings.sortingLayer = QVChangeRenderSettings.SortingLayer.Cover);
        Assert.Equal("Cover", SortingLayers.NameOf(Find<Renderer>("Beyond").SortingLayer));
        Assert.Equal(SortingLayers.Names, Enum.GetNames<QVChangeRenderSettings.SortingLayer>());
    }

    [Fact]
    public void AHiddenSubtreeCanBeShownAgain()
    {
        QVGameObjectUtils.setVisible(Root, false);
        Assert.False(Find<Collider>().Enabled || Find<Renderer>().Enabled);
        QVGameObjectUtils.setVisible(Root, true);
        Assert.True(Find<Collider>().Enabled && Find<Renderer>().Enabled);
    }

    [Fact]
    public void MeasuringSkipsTaggedSubtreesAndIgnoresTheTurnOfVectorArt()
    {
        // The plank's 40 degree turn must not widen the 6 by 3 box. Beyond and Unmeasured, 20
        // units to either side, would stretch it if they were counted.
        Assert.Equal(new Bounds(new(10f, 0f, 0f), new(6f, 3f, 0f)), QVMeasuring.worldBoundsOfRenderers(Root, "Stop"));
        AssertNear(1f, QVMeasuring.worldBoundsOfRenderers(Find<Transform>("Stop").Owner).Size.X);
    }

    /// <summary>
    /// A path climbs at least one level, even from an object to itself or to its own child, so it
    /// starts with "..".
    /// </summary>
    [Theory]
    [InlineData("Touch", "Beyond", "../../Stop/Beyond")]
    [InlineData("Kept", "Kept", "../Kept")]
    [InlineData("Kept", "Touch", "../Kept/Touch")]
    public void PathsLeadThroughTheCommonAncestor(string from, string to, string path) =>
        Assert.Equal(path, QVHierarchyUtils.findPath(Find<Transform>(from), Find<Transform>(to)));

    /// <summary>
    /// 2000 by 1500 has the shape of both 1024x768 and 2048x1536, so the width decides: 2048 is
    /// only 48 away. For 1920 by 1080 the shape wins although 16 is far from the width. Names
    /// without a usable size, such as "odd" and "z_1x0", are passed over.
    /// </summary>
    [Theory]
    [InlineData(2000f, 1500f, "b_2048x1536")]
    [InlineData(1000f, 750f, "a_1024x768")]
    [InlineData(1920f, 1080f, "c_16x9")]
    public void TheBestNameHasTheNearestShapeThenWidth(float width, float height, string best) =>
        Assert.Equal(best, QVMeasuring.nameThatBestFitsAspectRatio(["odd", "z_1x0", "a_1024x768", "b_2048x1536", "c_16x9"], width, height));

    [Fact]
    public void TheFlatSettersIgnoreTagsButSkipWhatIsInactive()
    {
        Load("""
            name: Root
            children:
              - { name: Tagged, mesh: quad, tag: QVLayerIgnore }
              - { name: Hidden, mesh: quad, active: false }
            """);
        var (root, tagged, hidden) = (Stage.FindObject("Root"), Find<Renderer>("Tagged"), Find<Renderer>("Hidden"));
        QVLayerUtils.setSortingLayer(root, "Front");
        QVLayerUtils.setSortingOrder(root, 4);
        QVLayerUtils.addToSortingOrder(root, 3);
        Assert.Equal((SortingLayers.IdOf("Front"), 7), (tagged.SortingLayer, tagged.SortingOrder));
        Assert.Equal((0, 0), (hidden.SortingLayer, hidden.SortingOrder));
    }

    [Fact]
    public void InchesCountFromTheScreensEdge()
    {
        Load("{ tag: MainCamera, position: [0, 0, -10], components: { Camera: { orthographicSize: 5 } } }");
        Screen.Dpi = 0f;
        // At 1280 by 800 pixels and a size of 5, a unit is 80 pixels, so x = 1 lies 640 + 80 = 720
        // pixels from the left edge. 4.5 inches then means 160 pixels an inch when Dpi is zero.
        AssertNear(4.5f, QVMeasuring.worldDistanceToInches(1f));
        AssertNear(1f, QVMeasuring.inchesToWorldDistance(4.5f));
    }

    [Fact]
    public void TransformsAreCopiedOrbitedAndZeroedUnderATurnedParent()
    {
        Load("[{ name: Parent, position: [5, 0], angle: 90, scale: 2, children: { name: Child } }, { name: Loose, position: [2, 0], angle: 30 }]");
        var (child, loose) = (Find<Transform>("Child"), Find<Transform>("Loose"));
        child.CopyFrom(loose);
        // The copy was made in world space, so the child stands at 2, 0 despite its parent. A
        // quarter turn about 1, 0 takes it to 1, 1; its own angle stays at 30.
        child.RotateAroundPivot(Vector3.UnitX, new Vector3(0f, 0f, 90f));
        AssertNear(new Vector3(1f, 1f, 0f), child.Position);
        AssertNear(30f, child.Angle);

        loose.SetParentZeroOut(child);
        AssertNear(child.Position, loose.Position);
        Assert.Equal("/Parent/Child/Loose", loose.GetTransformPath(hasAnteriorSlash: true));
    }
}
