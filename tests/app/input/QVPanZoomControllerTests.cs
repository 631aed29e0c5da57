/*
 * Checks how the camera pans and zooms over a bounded board by finger, pinch and wheel, and how it
 * returns once past a limit. ShowBoard loads a board with bounds of 40 by 20 units, and each test
 * adds its own settings, sends input through Hand or InputQueue, and lets time run before it reads
 * the view. Waiting matters wherever a limit may be overshot, because the view springs back over
 * several frames.
 */
namespace Anatomo.Tests.Input;

public sealed class QVPanZoomControllerTests : TouchTest
{
    const string Limits = "calculateMinimumOrthoSize: false, minimumOrthoSize: 1";

    static QVPanZoomController Controller => Find<QVPanZoomController>();

    /// <summary>
    /// At 1152 by 1536 the aspect is 0.75, so fitting the bounds' half width of 20 takes a size of
    /// 20 / 0.75 = 26.667, while their half height gives 10. The bounds are then refitted to the
    /// maximum: half width = maximum * 0.75.
    /// </summary>
    [Theory]
    [InlineData("Width", 26.667f)]
    [InlineData("Height", 10f)]
    [InlineData("ChooseLarger", 26.667f)]
    [InlineData("ChooseLesser", 10f)]
    public void AResizeRecomputesTheMaximumAndTheBoundsButNotTheMinimum(string basedOn, float maximum)
    {
        ShowBoard($"calculateMaximumOrthoSizeBasedOn: {basedOn}");
        Controller.adjustBoundsToFitAspectRatio = true;
        Resize(1152, 1536);
        AssertNear(maximum, Controller.maximumOrthoSize);
        AssertNear(maximum * 0.75f, Controller.bounds.Extents.X);
        Assert.Equal(4f, Controller.minimumOrthoSize);
    }

    [Fact]
    public void AShorterSideToKeepSetsTheMinimumFromTheWindowsShapeAndTheWheelStopsThere()
    {
        ShowBoard("calculateMinimumOrthoSize: false, minimumOrthoSize: 1, minimumShorterSide: 8, orthoBounceMinBy: 0.5, respectBounds: true");
        // The size is half the view's height. In landscape the height is the shorter side, so 8 /
        // 2 = 4; at 800 by 1280 it is the width, so 4 / 0.625 = 6.4. Either overrides the
        // configured minimum of 1.
        foreach (var (width, height, least) in new[] { (1280, 800, 4f), (800, 1280, 6.4f), (1920, 1080, 4f) })
        {
            Resize(width, height);
            AssertNear(least, Controller.minimumOrthoSize);
            for (var notch = 0; notch < 20; notch++)
                Hand.Wheel(At(0f, 0f), 1f);
            // The wheel may push the size up to 0.5 below the minimum, so the spring needs time
            // before the view is measured.
            Run(2f);
            AssertNear(8f, MathF.Min(View.ViewSize.X, View.ViewSize.Y));
            View.OrthographicSize = 10f;
        }
    }

    /// <summary>
    /// Doubling the fingers' distance halves 5 to 2.5. At 13.5 the view is already 1 past the
    /// board's maximum of 12.5, half of the 2 allowed, and the pinch only divides by 1.5, giving 9.
    /// </summary>
    [Theory]
    [InlineData(5f, 2.5f)]
    [InlineData(13.5f, 9f)]
    public void APinchZoomsAboutTheFingersAndGivesWayPastTheLimit(float size, float expected)
    {
        ShowBoard($"{Limits}, orthoBounceMaxBy: 2");
        View.OrthographicSize = size;
        Hand.Press(new(200f, 200f), finger: 0);
        Hand.Press(new(290f, 200f), finger: 1);
        Assert.False(Find<PanGesture>().Enabled);
        // Spreading from 90 to 100 pixels is too little to start a zoom, but it moves the starting
        // distance: the next move counts as 200 / 100, not 200 / 90.
        foreach (var x in new[] { 291f, 293f, 300f })
            Hand.MoveTo(new(x, 200f), seconds: 0f, finger: 1);
        Assert.Equal(size, View.OrthographicSize);

        // Taken before the zoom, this is the world point midway between the fingers at 200 and
        // 300. It must lie under their new middle, 300, afterwards.
        var held = View.ScreenToWorld(new Vector2(250f, 200f));
        Hand.MoveTo(new(400f, 200f), seconds: 0f, finger: 1);
        AssertNear(expected, View.OrthographicSize);
        AssertNear(held, View.ScreenToWorld(new Vector2(300f, 200f)));
        Hand.Cancel(finger: 1);
        Assert.True(Find<PanGesture>().Enabled);
    }

    [Fact]
    public void StepsShrinkPastTheBoundsAndTheViewSpringsBackUnlessMuted()
    {
        ShowBoard($"{Limits}, respectBounds: true, boundsBounceBy: 1, orthoBounceMaxBy: 2");
        Hand.Press(At(0f, 0f));
        // At size 5 the view is 16 units wide, so its centre can go to 20 - 8 = 12 before an edge
        // leaves the bounds. From 12.3, a step of 0.2 is cut to 0.1.
        View.Transform.Position = new(12.3f, 0f, -10f);
        Controller.addToPosition(new(0.2f, 0f, 0f));
        AssertNear(12.4f, View.Transform.Position.X);

        // Muting also holds back the spring, so the view stays out of bounds after the release
        // until touches are unmuted.
        Controller.muteTouches = true;
        Hand.Release();
        Run(0.5f);
        AssertNear(12.4f, View.Transform.Position.X);
        Controller.muteTouches = false;
        Run(2f);
        Assert.InRange(View.Transform.Position.X, 11f, 12f);

        Controller.zoomOutCompletely(1.1f);
        Run(2f);
        AssertNear(12.5f, View.OrthographicSize);
        // At size 12.5 the view is 25 units high, more than the 20 of the bounds, so it is centred
        // vertically.
        Assert.Equal(0f, View.Transform.Position.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewKeepsPaceWithAFingerAndCoastsOn(bool useGesture)
    {
        ShowBoard($"accelerateFactor: 12, useGestureForPanning: {useGesture}, allowVerticalPan: false");
        Hand.Drag(At(4f, 0f), At(-4f, 2f), seconds: 1f);
        // The finger moves 8 units left and the view follows to the right with a slight lag, then
        // coasts past 8 after the release. The finger's 2 units upwards are dropped because
        // vertical panning is off.
        AssertNear(new Vector3(7.4f, 0f, -10f), View.Transform.Position, 0.6f);
        Run(3f);
        AssertNear(new Vector3(9.2f, 0f, -10f), View.Transform.Position, 0.6f);
    }

    [Fact]
    public void TheLastStepOfAFlickDoesNotJoltTheNextPress()
    {
        ShowBoard(Limits);
        Hand.Press(At(0f, 0f));
        // The release goes straight into the queue at a new place, with no move before it, so the
        // last step arrives together with the end of the press.
        InputQueue.PointerUp(InputQueue.MouseId, At(3f, 0f));
        Run(4f);
        var rest = View.Transform.Position;
        Hand.Hold(At(0f, 0f), 0.5f);
        AssertNear(rest, View.Transform.Position);
    }

    [Fact]
    public void TheWheelGoesDownTheHandlersInWholeNotches()
    {
        ShowBoard(Limits);
        List<string> heard = [];
        // Higher priority hears first, and equal priorities keep the order in which they were
        // added. Boxed keeps the default and swallows the notch, so the board's own zoom handler
        // gets nothing and the size stays 5.
        Listen("first", handler => (handler._priority, handler._swallowsInput) = (5, false));
        Listen("boxed", handler => (handler._priority, handler.hitArea) = (5, handler.Owner.Add<BoxCollider>()));
        Listen("highest", handler => (handler._priority, handler._swallowsInput) = (6, false));

        Hand.Wheel(At(0f, 0f), -0.6f);
        Assert.Empty(heard);
        // Two turns of -0.6 add up to -1.2, which is passed on as one whole notch of -1.
        Hand.Wheel(At(0f, 0f), -0.6f);
        Assert.Equal(["highest -1", "first -1", "boxed -1"], heard);
        Assert.Equal(5f, View.OrthographicSize);

        // The pixel is worked out before zooming, as At depends on the current view. This far out
        // the cursor misses boxed's collider, so the board zooms.
        var cursor = At(4f, 2f);
        Hand.Wheel(cursor, 2f);
        Assert.Equal(3.5f, View.OrthographicSize);
        AssertNear(new Vector2(4f, 2f), View.ScreenToWorld(cursor));

        void Listen(string name, Action<QVMouseWheelDefaultHandler> setUp) =>
            Make(setUp, View.Transform).handler.Raised += (_, notch) => heard.Add($"{name} {notch}");
    }

    void ShowBoard(string settings) => Show($$"""
        - collider: { box: [200, 200] }
          gestures: [pan, press, release]
          components:
            - QVPanZoomController: { bounds: { center: [0, 0], size: [40, 20] }, {{settings}} }
            - QVMouseWheelDefaultHandler: { handler: { call: zoomScroll } }
        """);
}
