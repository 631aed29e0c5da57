/*
 * Follows an item through a drag with a simulated finger, from press to rest, and checks both
 * where it goes and which events it raises. Most tests show one item with a pan gesture through
 * the helper at the end, which also records the events in a shared list, so their order can be
 * compared as a whole. Others add a component that cooperates with the drag: a finger offset, a
 * selection bar, a layer change, or scrolling at the view's edge.
 */
namespace Anatomo.Tests.Input;

public sealed class DraggingTests : TouchTest
{
    /// <summary>
    /// Filled by the handlers that `ShowItem` attaches. xUnit creates a new instance of the class
    /// for each test case, so the list starts empty.
    /// </summary>
    readonly List<string> events = [];

    static TouchTransformBehavior Drag => Find<TouchTransformBehavior>();

    /// <summary>
    /// One instant move of 3 takes the item only to 0.5, which shows the lag. After the release it
    /// comes to rest near 5.5, past the finger, through the flick. Locking the vertical axis keeps
    /// y at 0 although the finger went to 2.
    /// </summary>
    [Fact]
    public void AFlickTrailsTheFingerCoastsAndComesToRest()
    {
        ShowItem("TouchTransformBehavior: { flickMultiplier: 2, lockVertical: true }");
        Hand.Press(At(0f, 0f));
        Hand.MoveTo(At(3f, 2f), seconds: 0f);
        AssertNear(new Vector3(0.5f, 0f, 0f), Drag.Transform.Position);
        Hand.Release();
        Run(1f);
        AssertNear(5.5f, Drag.Transform.Position.X, 0.07f);
        Assert.Equal(["global start", "start", "lift", "global lift", "global end", "end"], events);
    }

    /// <summary>
    /// A grid value of 1 gives steps of 2.55 here: 3.9 / 2.55 is 1.53, which rounds to 2 steps or
    /// 5.1, and 2 / 2.55 rounds to one. A grid value of 0 leaves its axis free, so y stays at 2.
    /// With a grid, neither lift event is raised.
    /// </summary>
    [Theory]
    [InlineData("[1, 1]", 3.9f, 5.1f, 2.55f)]
    [InlineData("[1, 0]", 1f, 0f, 2f)]
    public void SnapsToTheGridWithoutAnnouncingTheLift(string grid, float to, float x, float y)
    {
        ShowItem($"TouchTransformBehavior: {{ snapToGrid: {grid} }}");
        Hand.Drag(At(0f, 0f), At(to, 2f));
        Run(0.4f);
        AssertNear(new Vector3(x, y, 0f), Drag.Transform.Position);
        Assert.Equal(["global start", "start", "global end", "end"], events);
    }

    /// <summary>
    /// However the drag is broken off, each of the six events must appear once, and the later
    /// release of the finger must add none.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("resume")]
    [InlineData("cancel pointer")]
    [InlineData("cancel gesture")]
    [InlineData("destroy gesture")]
    public void AnInterruptedDragEndsOnceAndLeavesNoPullBehind(string how)
    {
        ShowItem("TouchTransformBehavior, QVTouchTransformOffset");
        Hand.Press(At(0f, 0f));
        Hand.MoveTo(At(2f, 0f));
        Action interrupt = how switch
        {
            "disable" => () => Drag.Enabled = false,
            "resume" => () => Host.Game.SetPaused(false),
            "cancel pointer" => () => Hand.Cancel(),
            "cancel gesture" => Drag.panGesture!.Cancel,
            _ => Drag.panGesture!.DestroyNow,
        };
        interrupt();
        // Needed for the "disable" case, so that the item can run again; the other cases leave it
        // enabled.
        Drag.Enabled = true;
        Hand.Release();
        Run(1f);
        Assert.Equal(["global start", "start", "lift", "global lift", "global end", "end"], events);

        var rest = Drag.Transform.Position;
        // Starts a pan by hand at the item's own place. Any velocity or offset left over from the
        // broken drag would move it during the following second.
        Drag.OnPanStartAtWorldPosition(rest);
        Run(1f);
        Assert.Equal(rest, Drag.Transform.Position);
    }

    /// <summary>
    /// After five seconds the time-based offset has run its course, near 0.62. The distance-based
    /// one depends on how far the finger went, and 0.6 units bring only part of the rise.
    /// </summary>
    [Theory]
    [InlineData("basedOnTime", 0.61f, 0.63f)]
    [InlineData("basedOnDraggedDistance", 0.3f, 0.5f)]
    public void TheBottomOfTheArtRisesAboveTheFinger(string mode, float least, float most)
    {
        ShowItem($"TouchTransformBehavior, QVTouchTransformOffset: {{ applyOffsetMode: {mode} }}");
        Hand.Press(At(0f, 0f), finger: 0);
        Hand.MoveTo(At(0.6f, 0f), seconds: 0f, finger: 0);
        Run(5f);
        Assert.InRange(Drag.Transform.Position.Y, least, most);
    }

    /// <summary>
    /// The bar owns the gesture and passes it to those components on the item that can be moved
    /// from a bar. They work with the `far` camera, which shows twice as much as `View`: a finger
    /// at -1 in `View` puts the item at -2.
    /// </summary>
    [Fact]
    public void AHandOffFromABarScalesTheDragAndLeavesTheOffsetWorking()
    {
        ShowItem("TouchTransformBehavior, QVTouchTransformOffset");
        var far = Make<Camera>(camera => camera.OrthographicSize = 10f);
        var bar = Make<BoxCollider>(box => box.Offset = new(-4f, 0f)).Owner.Add<PanGesture>();
        var moveables = Drag.GetAll<IQVSelectionBarItemMoveable>();
        bar.Started += pan => moveables.ForEach(item => item.SelectionBarOnPanStart(pan, View, far));
        bar.Panned += pan => moveables.ForEach(item => item.SelectionBarOnPan(pan, View, far));
        bar.Completed += pan => moveables.ForEach(item => item.SelectionBarOnPanComplete(pan, View, far));
        Hand.Press(At(-4f, 0f));
        Hand.MoveTo(At(-1f, 0f), seconds: 1f);
        AssertNear(2f, Drag.selectionBarPanVelocity.X, 0.2f);
        Run(5f);
        AssertNear(-2f, Drag.Transform.Position.X, 0.02f);

        // The next drag begins before the offset has seen a frame without one.
        bar.Completed += pan => Drag.panStartedHandler(pan);
        Hand.Release();
        Run(5f);
        AssertNear(-1f, Drag.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void ADraggedItemIsLiftedToAnotherLayerAndAnnouncedToHighlights()
    {
        ShowItem("TouchTransformBehavior, UserDragItemGlobalEvent, QVTouchChangeLayerOnPan: { onPanStartSortingLayer: Dragged }");
        var highlight = Make<HighlightOnGlobalDragEvent>();
        // `lit` goes up on a start and down on an end, so it is 1 during a drag and 0 after a
        // balanced pair. `steps` counts only announcements that name the dragged item.
        var (lit, steps) = (0, 0);
        highlight.panStartResponse.Raised += () => lit++;
        highlight.panCompleteResponse.Raised += () => lit--;
        UserDragItemGlobalEvent.UserOnPanGlobal += item => steps += item == Drag.Owner ? 1 : 0;

        Hand.Press(At(0f, 0f));
        Hand.MoveTo(At(0.3f, 0f), seconds: 0f);
        Assert.Equal((5, SortingLayers.IdOf("Dragged"), 1, 1), (Drag.Owner.Layer, Drag.Get<Renderer>()!.SortingLayer, lit, steps));
        Hand.Release();
        Assert.Equal((0, 0, 0), (Drag.Owner.Layer, Drag.Get<Renderer>()!.SortingLayer, lit));

        // With highlighting off, a drag still in progress must leave `lit` at 0. The finger is not
        // released here, so a start that got through would show as 1.
        highlight.canHighlight = false;
        Hand.Press(At(0.3f, 0f));
        Hand.MoveTo(At(2f, 0f));
        Assert.Equal(0, lit);
    }

    /// <summary>
    /// Scrolling needs both a finger close enough to an edge, 7.5 but not 6.5, and that edge among
    /// the allowed directions. At a speed of 12, half a second moves the view by 6.
    /// </summary>
    [Theory]
    [InlineData(7.5f, "[Right]", 12f)]
    [InlineData(6.5f, "[Right]", 0f)]
    [InlineData(7.5f, "[Left, Top, Bottom]", 0f)]
    public void NearAnAllowedEdgeTheViewScrollsUntilTheItemIsLetGo(float x, string edges, float speed)
    {
        ShowItem(
            "TouchTransformBehavior: { speed: 60, snapToGrid: 0.01 }",
            $"- components: [QVPanZoomController, QVPanOnTouchTransform: {{ validLayers: Default, validDirections: {edges} }}]");
        // Bounds of 100 leave the view room to scroll, so the limits of the pan controller don't
        // cut the measured distance short.
        Find<QVPanZoomController>().bounds = new(Vector3.Zero, new(100f));
        Hand.Press(At(0f, 0f));
        Hand.MoveTo(At(x, 0f), seconds: 0f);
        var before = View.Transform.Position.X;
        Run(0.5f);
        AssertNear(speed / 2f, View.Transform.Position.X - before, 0.01f);
        // The finger stays still on the screen while the view moves, so the item has to travel
        // with the view to stay under it.
        AssertNear(x, Drag.Transform.Position.X - View.Transform.Position.X, 0.01f);

        Hand.Release();
        before = View.Transform.Position.X;
        Run(0.5f);
        Assert.Equal(before, View.Transform.Position.X);
    }

    /// <summary>
    /// `Show` must run first, since the last three subscriptions look the item up in the loaded
    /// scene. `others` is appended as further top-level entries and so has to begin with a dash at
    /// the margin.
    /// </summary>
    void ShowItem(string components, string others = "")
    {
        Show($"- {{ art: Touch/touch.svg#disc, collider: {{ circle: art }}, gestures: pan, components: [{components}] }}\n{others}");
        TouchTransformBehavior.TransformMoveStartedGlobal += _ => events.Add("global start");
        TouchTransformBehavior.TransformMoveTouchEndedGlobal += _ => events.Add("global lift");
        TouchTransformBehavior.TransformMoveEndedGlobal += _ => events.Add("global end");
        Drag.TransformMoveStarted += _ => events.Add("start");
        Drag.TransformMoveTouchEnded += _ => events.Add("lift");
        Drag.TransformMoveEnded += _ => events.Add("end");
    }
}
