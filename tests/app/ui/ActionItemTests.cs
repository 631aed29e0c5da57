/*
 * Plays the handling of action panel items from the first touch to their end: dragging, cloning,
 * returning, tapping, scrolling and fading. A test opens a scene or a short panel description,
 * moves a simulated hand in screen pixels, and lets time pass with Run or Step before it looks at
 * the result. Items are reached through the panel's camera, so positions are compared on screen.
 * Clones keep the name of their item, which is why tests count items by name and compare instances
 * to tell them apart.
 */
namespace Anatomo.Tests.Ui;

public class ActionItemTests : ItemTest
{
    static Vector2 Middle => Screen.Size / 2f;

    /// <summary>
    /// With cloning alone, the dragged item stays out and a clone fills its place, so two are left.
    /// With both flags the clone stays and the dragged item fades away. With returning alone the
    /// same instance comes back, and with neither the place on the shelf stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, false)]
    [InlineData(true, true, 1, false)]
    [InlineData(false, true, 1, true)]
    [InlineData(false, false, 1, false)]
    public void TheTwoFlagsDecideWhatBecomesOfADraggedItem(bool clones, bool returns, int left, bool comesHome)
    {
        Open("Shelf");
        var brush = Find<QVActionPanelItem>("Brush");
        (brush.cloneOnDrag, brush.returnToOrigin) = (clones, returns);
        // Taken before the press, because a dragged item changes its position and scale.
        var (home, scale) = (brush.Transform.Position, brush.Transform.LocalScale);

        Hand.Press(OnPanel(brush));
        Hand.MoveTo(Middle, seconds: 0.6f);
        AssertNear(45f, brush.Transform.Angle);
        AssertNear(Vector3.One, brush.Transform.LocalScale);
        Assert.Equal("Dragged", SortingLayers.NameOf(brush.Get<Renderer>()!.SortingLayer));
        Hand.Release();
        Run(0.3f);
        Assert.Equal(clones && returns, brush.Get<Renderer>()!.Color.A < 1f);
        Run(1.5f);

        Assert.Equal(left, Items("Brush").Count);
        // SingleOrDefault throws on a second match, so this also proves that no two brushes lie on
        // top of each other at home.
        var onShelf = Items("Brush").SingleOrDefault(item => Vector3.Distance(item.Transform.Position, home) < 0.001f);
        Assert.Equal(comesHome, onShelf == brush);
        Assert.Equal(clones || returns, onShelf is not null);
        if (onShelf is null)
            return;

        AssertNear(scale, onShelf.Transform.LocalScale);
        AssertNear(0f, onShelf.Transform.Angle);
        Assert.Equal("Items", SortingLayers.NameOf(onShelf.Get<Renderer>()!.SortingLayer));
    }

    /// <summary>
    /// The distance is measured to the middle of the drawn art, not to the item's origin, and the
    /// hand moves so fast that the item needs the two seconds afterwards to catch up.
    /// </summary>
    [Theory]
    [InlineData(InputQueue.MouseId, 10f)]
    [InlineData(0, 76f)]
    public void AnItemRidesClearOfAFingerButOnlyJustAboveTheMouse(int pointer, float pixelsAbove)
    {
        Open("Shelf");
        var apple = Find<QVActionPanelItem>("Apple");

        Hand.Press(OnPanel(apple), pointer);
        Hand.MoveTo(Middle, seconds: 0.05f, pointer);
        Run(2f);

        var artMiddle = Find<Camera>("Panel camera").WorldToScreen(apple.Get<Renderer>()!.Bounds.Center).XY();
        AssertNear(Middle + new Vector2(0f, pixelsAbove), artMiddle, tolerance: 5f);
    }

    [Fact]
    public void ASceneCameraFindsThePointOfInterestAtTheSamePlaceOnScreen()
    {
        Open("Shelf");
        var brush = Find<QVActionPanelItem>("Brush");
        brush.pointOfInterest = new(-1f, 0f);

        var seen = Camera.Main!.WorldToScreen(brush.pointOfInterestWorldCamera(Camera.Main).WithZ()).XY();

        // One panel unit covers an eighth of the screen's height. At a height of 800 and an item
        // scale of 0.5, a point one unit to the left lies 50 pixels left of the item.
        AssertNear(OnPanel(brush) - new Vector2(brush.Transform.LocalScale.X * Screen.Height / 8f, 0f), seen, 0.05f);
    }

    [Fact]
    public void ATapSendsTheItemIntoItsDropAreaAndCompletesTheHint()
    {
        Open("Shelf");
        var germ = Find<QVActionPanelItem>("Germ");

        Hand.Tap(OnPanel(germ));
        Run(1f);

        Assert.InRange(OnPanel(germ).Y / Screen.Height, 0.6f, 0.8f);
        // The second germ is the clone that took the place on the shelf, so a tap clones just as a
        // drag does.
        Assert.Equal(2, Items("Germ").Count);
        Assert.True(Find<CanvasActionPanelOnBoardingDrag>().isCompleted);
    }

    [Fact]
    public void AlternativesTakeTurnsInOneWellAlsoAfterAResize()
    {
        Open("Shelf");
        foreach (var (turn, name) in new[] { "Soap", "Core", "Soap" }.Index())
        {
            var shown = Assert.Single(Find<CycleActionItemsOnClone>().GetAllInChildren<QVActionPanelItem>());
            Assert.Equal(name, shown.Name);
            Assert.InRange(OnPanel(shown).Y, 0f, 130f);
            Hand.Drag(OnPanel(shown), Middle);
            Run(1f);
            // Taking off the turn gives each pass a new height (1280, 1279, 1278), so every resize
            // is a real change and the next pass checks the layout after it.
            Screen.Resize(800, 1280 - turn);
            Step(2);
        }
    }

    [Fact]
    public void PicturesAdvanceToTheLastAndNoFurther()
    {
        Open("Shelf");
        var apple = Find<SpriteFramesActionItem>();
        var leaf = new SceneObject("Leaf", apple.Transform);
        Make<VisibleViaSpriteFrames>(it => (it.visibilityObject, it.frameIndexToCompareTo) = (leaf, 2), apple.Transform);
        List<string> heard = [];
        // Noting the leaf's state inside the handler shows that it is already hidden when frame 2
        // is announced, not some time later.
        apple.SpriteFramesActionItemFrameChanged += (_, frame) => heard.Add($"{frame} {leaf.ActiveSelf}");
        apple.SpriteFramesActionItemCompleted += _ => heard.Add("done");

        // ToArray makes the three calls run here, once each. The third finds the last picture
        // already shown, so it answers false and announces no further frame.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => apple.performAcceptFunction("Mouth")).ToArray());
        Assert.Equal(["1 True", "2 False", "done"], heard);
        Assert.Same(apple.svgFrames[2], apple.svgRenderer!.Art);
    }

    [Fact]
    public void ATimerItemActsOncePerIntervalAndStopsItsAnimationAtRest()
    {
        OpenPanel("""
            - template: action-item
              art: Shelf/items.svg#soap
              class: TimerActionItem
              returns: false
              animate: { states: { Rub: { while: On, alpha: 0.5 } } }
              components: [{ TimerActionItem: { interval: 0.5, actionBool: On } }, ActionItemScaleUpOnStart]
            """);
        var item = Find<TimerActionItem>();
        Assert.InRange(item.Transform.LocalScale.X, 0.01f, 0.5f);
        Run(0.5f);
        var actions = 0;
        // Asking also resets the timer when the time is up, so it must be asked just once per move
        // or actions would be lost from the count.
        QVActionPanelItem.ActionItemMoved += _ => actions += item.timeUpAndResetIfSo() ? 1 : 0;
        item.actionSetBool(true);

        Hand.Press(Middle);
        Hand.MoveTo(Middle + new Vector2(500f, 0f), seconds: 1.3f);
        // Three actions in 1.3 seconds at an interval of 0.5 fit one as the move starts and two
        // more about 0.5 and 1 second later.
        Assert.Equal(3, actions);
        Assert.True(item._animator!.GetBool("On"));
        Hand.Release();
        Run(1f);
        Assert.False(item._animator.GetBool("On"));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(600, 1300)]
    [InlineData(3840, 2160)]
    public void AfterAResizeEveryItemOfAFullShelfCanBeTakenAndTheSubjectIsAboveIt(int width, int height)
    {
        Open("FullShelf");
        // One item is used before the resize, so the new layout must also cope with an item that
        // has been away from its well.
        Hand.Drag(OnPanel(Items("Item 3")[0]), Middle);
        Run(1f);
        Screen.Resize(width, height);
        Step(2);
        List<string> taken = [];
        QVActionPanelItem.ActionItemMoveStarted += item => taken.Add(item.Name);
        var names = Enumerable.Range(1, 16).Select(number => $"Item {number}").ToList();

        foreach (var name in names)
            Hand.Drag(OnPanel(Items(name).Single()), Middle, seconds: 0.1f);

        // Equal lists mean that each press took the item it aimed at and not a neighbour, in the
        // same order.
        Assert.Equal(names, taken);
        var shelfTop = Find<Camera>("Panel camera").WorldToScreen(Find<ShelfRenderer>().Bounds.Max).Y;
        Assert.True(Camera.Main!.WorldToScreen(new Vector3(0f, -4.5f, 0f)).Y >= shelfTop - 0.5f);
    }

    [Fact]
    public void ATurnedItemWhoseArtIsInItsChildrenSitsInTheMiddleOfItsWell()
    {
        // The turn by 90 degrees swings Tip from one unit above the item to one unit beside it.
        // Centring the item's origin would therefore leave the visible art off the middle.
        OpenPanel("""
            - template: action-panel
              makeRoomIn: ~
              children:
                - template: action-item
                  collider: { circle: 1 }
                  angle: 90
                  children: { name: Tip, art: ui/shapes.svg#disc, position: [0, 1] }
            """);
        AssertNear(Find<ShelfRenderer>().Transform.Position.X, Find<Transform>("Tip").Position.X);
    }

    [Fact]
    public void AnItemOnItsWayHomeFollowsAResizeAndASceneThatZoomsByItselfIsLeftAlone()
    {
        Open("Shelf");
        var brush = Find<QVActionPanelItem>("Brush");
        (brush.cloneOnDrag, brush.returnToOrigin) = (false, true);
        // With the fitting switched off, the panel has no business changing this camera, so its
        // size must survive the resize.
        Find<Anatomo.Input.Layout.FitCameraToFrame>("Camera").Enabled = false;
        var zoom = Camera.Main!.OrthographicSize;
        Hand.Drag(OnPanel(brush), Middle, restSeconds: 1f);
        // Stops while the brush is still travelling, so the resize moves its goal in mid-flight.
        Run(0.3f);

        Screen.Resize(800, 1280);
        Run(1f);

        Assert.InRange(OnPanel(brush).Y, 0f, 130f);
        Assert.Equal(zoom, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void AScrollingColumnTellsPullsFromScrollsAndPassesTapsOn()
    {
        Open("Hints");
        Step(2);
        var column = Find<QVScrollableActionPanel>();
        var (apple, germ) = (column.items[0].item, column.items[1].item);
        Assert.True(column.items[4].item.Transform.LocalPosition.X > 3f, "An item beyond the edge stands aside.");

        Hand.Tap(OnPanel(germ));
        // A different instance in the slot shows that the tap reached the germ and a replacement
        // was put in.
        Assert.NotSame(germ, column.items[1].item);

        Hand.Press(OnPanel(apple));
        Hand.MoveTo(Middle);
        Run(0.5f);
        AssertNear(Middle, OnPanel(apple), 5f);
        Hand.Release();
        Assert.NotSame(apple, column.items[0].item);
        Assert.False(column.items[0].gesture!.Enabled);

        var (soap, before) = (column.items[2].item, column.content.LocalPosition.Y);
        var start = OnPanel(soap);
        Hand.Press(start);
        // The first movement decides: going up 80 pixels makes this a scroll, and the later move
        // of 200 pixels sideways must no longer pull the soap out.
        Hand.MoveTo(start + new Vector2(0f, 80f));
        Hand.MoveTo(start + new Vector2(-200f, 80f));
        Assert.Same(soap, column.items[2].item);
        Assert.True(column.content.LocalPosition.Y > before + 0.3f);
    }

    [Fact]
    public void AnItemMadeOfSpritesShowsItsFramesAndFadesBeforeItGoes()
    {
        Load("""
            sprite: shapes.svg#square
            components: [SpriteFramesActionItem: { spriteRenderer: ., frames: [shapes.svg#square, shapes.svg#ring] }]
            """);
        var (item, sprite) = (Find<SpriteFramesActionItem>(), Find<SpriteRenderer>());

        item.performAcceptFunction("Mouth");
        item.fadeAndDestroy(1f);
        Run(0.5f);

        Assert.Same(item.frames[1], sprite.Sprite);
        // Halfway through the second the alpha is 0.25 and not 0.5, as with a squared fade: 0.5
        // times 0.5.
        AssertNear(0.25f, sprite.Color.A, 0.03f);
        Run(0.6f);
        Assert.False(item.Exists());
    }
}
