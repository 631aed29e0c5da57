/*
 * Checks the Workbench scene, where items are pulled from a bar on the panel into the world, along
 * with its tabs and sliders. The constructor opens the scene for each test case. PointOf turns an
 * object's present place into a screen point through the panel, and Pull drags from there to a
 * height of 300 pixels, clear of the bar. Pulling changes the bar at once, since a replacement
 * with the same name fills the gap, so tests take the item and its slot before they pull.
 */
namespace Anatomo.Tests.Ui;

public class WorkbenchTests : GameTest
{
    static readonly Vector2 InTheWorld = new(640f, 300f);

    public WorkbenchTests() => Open("Workbench");

    static QVSelectionBar Bar => Find<QVSelectionBar>();

    [Fact]
    public void APanAlongTheBarScrollsIt()
    {
        // Mostly along the bar, with 10 pixels across it, which must not be enough to pull the
        // item into the world.
        Hand.Drag(PointOf("Paint(Clone)"), PointOf("Paint(Clone)") + new Vector2(-150f, 10f));
        Assert.True(Bar.content.LocalPosition.X < -1f);
        Assert.Empty(Find<Transform>("World").Children);
    }

    [Fact]
    public void APulledItemChangesCamerasUnderTheFingerAndIsDeletedBackOnTheBar()
    {
        var (skull, slot) = (Bar.items[0], PointOf("Skull(Clone)"));
        var target = slot with { Y = 300f };
        Hand.Drag(slot, target, restSeconds: 0.5f);
        // Layer 0 and a scale of one show that the item now belongs to the world, and it is still
        // within 12 pixels of the finger.
        Assert.Equal(0, skull.Owner.Layer);
        AssertNear(target, OnScreen(skull), 12f);
        AssertNear(Vector3.One, skull.Transform.LocalScale);
        Assert.Equal("Skull(Clone)", Bar.items[^1].Name);
        AssertNear(skull.barLocalPosition, Bar.items[^1].Transform.LocalPosition);

        Hand.Drag(target, slot, restSeconds: 0.3f);
        Run(0.5f);
        Assert.False(skull.Exists());
    }

    [Fact]
    public void ProxiesTakeTurnsAndGreyOutWhenTheBudgetIsSpent()
    {
        var weather = Find<QVSelectionBarItemProxy>("Weather(Clone)");
        Pull("Weather(Clone)");
        // The second pull brings nothing: Sun has used up 3 of the budget and Snow no longer fits,
        // which also greys out its icon.
        Pull("Weather(Clone)");
        Assert.Equal(["Sun(Clone)"], Find<Transform>("World").Children.Select(placed => placed.Name));
        Assert.Equal(weather.tintColorDisabledState, Find<VertexColorPaint>("Snow icon").tintColor);
        Assert.True(Find<QVSelectionBarItem>("Paint(Clone)").isSelectable);

        JsonObject record = [];
        Find<QVCostItem>("Sun(Clone)").serialize(record);
        Assert.Equal(3, (int)record["cost"]!);

        // Destroyed at once, so that its cost is free again before the next pull; the proxy then
        // hands out Snow, whose turn it still is.
        Find<Transform>("Sun(Clone)").Owner.DestroyNow();
        Pull("Weather(Clone)");
        Assert.Equal(["Snow(Clone)"], Find<Transform>("World").Children.Select(placed => placed.Name));
    }

    [Fact]
    public void AColourProxyHandsOutWhatItShowed()
    {
        var icon = Find<VertexColorPaint>("Paint(Clone)");
        // Kept before the pull, because the icon moves on to another colour as soon as its item is
        // taken.
        var shown = icon.tintColor;
        Pull("Paint(Clone)");
        Assert.Equal(shown, Find<VertexColorPaint>("Blob(Clone)").tintColor);
        Assert.NotEqual(shown, icon.tintColor);
    }

    [Fact]
    public void ShufflingTheColoursKeepsASeededRunRepeatable()
    {
        static float NextAfterAShuffle(int seed)
        {
            Rng.Seed(seed);
            Bar.AddItem(Bar.itemPrefabs[2], shouldClone: true);
            return Rng.Value;
        }

        Assert.Equal(NextAfterAShuffle(1), NextAfterAShuffle(1));
        // Without this check a shuffle that reseeded the shared generator with a fixed number
        // would pass, as the next value would be the same for any seed.
        Assert.NotEqual(NextAfterAShuffle(1), NextAfterAShuffle(2));
    }

    [Fact]
    public void AnItemAddedLaterIsACopyOfItsTemplateAndLayingOutAgainMovesNothing()
    {
        var added = Bar.AddItem(Bar.itemPrefabs[0], shouldClone: true);
        // ToList fixes the places before Layout runs; a lazy query would be read afterwards and
        // compare each place with itself.
        var places = Bar.items.Select(item => item.Transform.LocalPosition).ToList();
        Bar.Layout();
        Assert.Equal(("Skull(Clone)", 7), (added.Name, Bar.items.Count));
        Assert.All(Bar.items.Zip(places), each => AssertNear(each.Second, each.First.Transform.LocalPosition));
    }

    [Fact]
    public void TabsRiseInTurnAndTellANewChoiceFromARepeatedOne()
    {
        Run(0.25f);
        // At 0.25 s the lung tab has left its starting height of -5 and the heart tab has not; the
        // 0.7 s that follow let both finish before they are touched.
        Assert.True(Find<QVTab>("Lung tab").Transform.LocalPosition.Y > -5f);
        Assert.Equal(-5f, Find<QVTab>("Heart tab").Transform.LocalPosition.Y);
        Run(0.7f);

        var tabs = Find<QVTabbedControl>();
        List<string> heard = [];
        tabs.SelectedTab += (_, record) => heard.Add($"chose {record!.content.Name}");
        tabs.SelectedTabTapped += (_, record) => heard.Add($"again {record!.content.Name}");
        // The record can be null here: dragging the Lungs content instead of a tab gives the bare
        // "slid " at the end of the list.
        tabs.TabSlidComplete += (_, record) => heard.Add($"slid {record?.content.Name}");
        Hand.Tap(PointOf("Heart tab"));
        Hand.Tap(PointOf("Lung tab"));
        Hand.Drag(PointOf("Heart tab"), InTheWorld);
        Hand.Drag(PointOf("Lungs"), InTheWorld);
        Assert.Equal(["again Heart", "chose Lungs", "slid Heart", "slid "], heard);
    }

    [Fact]
    public void ASliderKeepsToItsLine()
    {
        var slider = Find<QVSlider>();
        // The drag overshoots the end and strays 90 pixels off the line; the value stops at 1 and
        // the thumb sits on anchorB.
        Hand.Drag(PointOf("Plain"), PointOf("Plain") + new Vector2(400f, -90f));
        Assert.Equal(1f, slider.value);
        AssertNear(slider.anchorB.Position, slider.thumb.Transform.Position);
    }

    [Fact]
    public void ASmoothSliderGlidesToATapCarriesAThrowAndReturnsFromAStretch()
    {
        var (slider, middle) = (Find<QVSmoothSlider>(), PointOf("Smooth"));
        Hand.Tap(middle.AddX(-100f));
        Run(1f);
        AssertNear(1f, slider.thumb.Transform.Position.X, 0.01f);

        // Starts where the tap has left the thumb and ends fast, so the value read a second later
        // includes the glide after the release.
        Hand.Drag(middle.AddX(-100f), middle, seconds: 0.1f);
        Run(1f);
        Assert.InRange(slider.value, 0.6f, 0.75f);

        Hand.Press(middle);
        Hand.MoveTo(middle.AddX(-800f));
        // Pulled far past the start, the value goes below 0 but by no more than about a quarter;
        // it returns to 0 only after the release.
        Assert.InRange(slider.value, -0.26f, -0.005f);
        Hand.Release();
        Run(1f);
        AssertNear(0f, slider.value, 0.01f);
    }

    [Fact]
    public void ADestroyerDecidesTheFateOfWhatIsDroppedOnTheBar()
    {
        var keeper = Make<Keeper>();
        // Replaces the area's own decision: the dropped item is handed to Keeper, which records it
        // and answers false.
        Find<QVSelectionBarItemDisposalArea>().itemDestroyer = keeper;
        var (skull, slot) = (Bar.items[0].Owner, PointOf("Skull(Clone)"));

        Pull("Skull(Clone)");
        Hand.Drag(slot with { Y = 300f }, slot, restSeconds: 0.3f);
        Run(0.5f);

        Assert.Same(skull, keeper.Offered.OrNull());
    }

    /// <summary>
    /// Searches by name on each call, so the point is where the object is now, not where it was
    /// earlier in the test.
    /// </summary>
    static Vector2 PointOf(string name) => OnPanel(Find<Transform>(name));

    /// <summary>
    /// The rest at the end gives the item time to settle in the world before the next action.
    /// </summary>
    void Pull(string name) => Hand.Drag(PointOf(name), PointOf(name) with { Y = 300f }, restSeconds: 0.5f);

    sealed class Keeper : Component, IQVSelectionBarItemDisposalDestroyer
    {
        public SceneObject? Offered { get; private set; }

        public bool deleteItem(SceneObject item)
        {
            Offered = item;
            return false;
        }
    }
}
