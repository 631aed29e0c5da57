/*
 * Checks the close-up drawer in windows of several shapes, both the list inside it and the room it
 * takes from the scene. One test scrolls the list and measures its icons against the visible part,
 * and the other compares the camera's frame with the drawer's edge while it opens and closes. All
 * comparisons are made in screen pixels, and Run lets layout and animation settle before each
 * measurement.
 */
namespace Anatomo.Tests.Ui;

public class CloseUpDrawerTests : GameTest
{
    /// <summary>Wide, tall, large and low windows.</summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 800 }, { 800, 1280 }, { 1920, 1080 }, { 1280, 720 }, { 1024, 600 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheDrawersListEndsWithTheTopOfTheNextIconPeekingOutAndScrollsToTheRest(int width, int height)
    {
        Open("SmallIntestine", width, height);
        var drawer = Find<CanvasTraySlideAndToggle>();
        drawer.open(animate: false);
        var scroll = Find<ScrollView>("Close-ups");
        // Position 1 is the top of the list and 0 its end.
        scroll.Position = 1f;
        Run(0.3f);

        var view = Bounds(scroll.Rect);
        // Screen pixels per canvas unit, so that the tolerances grow with the canvas.
        var unit = view.Height / scroll.Rect.Height;
        var icons = Icons().ToList();
        Assert.Equal(17, icons.Count);
        // Only icons that pass the lower edge by more than a unit on both sides count as cut; one
        // that merely touches it does not.
        var cut = icons.Where(icon => icon.Min.Y < view.Min.Y - unit && icon.Max.Y > view.Min.Y + unit).ToList();
        var peeking = Assert.Single(cut);
        // An icon 90 pixels high with 36 of them above the edge shows 0.4, which is within the
        // limits.
        var shown = (peeking.Max.Y - view.Min.Y) / peeking.Height;
        Assert.True(shown is > 0.25f and < 0.6f, $"In {width}x{height} the icon at the drawer's lower edge shows {shown:0.00} of its height.");
        Assert.All(icons.Where(icon => icon.Min.Y > peeking.Max.Y), icon => Assert.True(icon.Max.Y <= view.Max.Y + unit));

        scroll.Position = 0f;
        Run(0.3f);
        // The rectangles are copies of positions on screen, so they must be fetched again after
        // scrolling.
        var last = Icons().MinBy(icon => icon.Min.Y);
        Assert.InRange(last.Min.Y, view.Min.Y - unit, view.Max.Y);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AnOpenDrawerKeepsClearOfTheFrameAndItsClosingGivesTheRoomBack(int width, int height)
    {
        Open("LargeIntestine", width, height);
        var (drawer, fit) = (Find<CanvasTraySlideAndToggle>(), Find<FitCameraToFrame>());
        // Windows taller than wide use a frame of their own; in both cases the left edge is the
        // centre minus half the width.
        var frameLeft = (height > width ? fit.tallCenter.X - fit.tallFrame.X / 2f : fit.center.X - fit.frame.X / 2f);
        float FrameOnScreen() => Camera.Main!.WorldToScreen(new Vector3(frameLeft, 0f, 0f)).X;
        // The drawer's width scales with the shorter side: by 1 at 1280x800, but by 0.75 at
        // 1024x600.
        float DrawerEdge() => drawer.trayWidth * MathF.Min(width, height) / 800f;
        drawer.close(animate: false);
        Run(0.2f);
        // Kept as a number, because the camera moves with the drawer and each later call gives a
        // new value.
        var closed = FrameOnScreen();

        drawer.open(animate: true);
        Run(0.6f);
        Assert.True(FrameOnScreen() >= DrawerEdge() - 1f, $"In {width}x{height} the frame starts at x {FrameOnScreen()}, under the drawer that ends at {DrawerEdge()}.");

        drawer.close(animate: true);
        Run(0.6f);
        AssertNear(closed, FrameOnScreen(), 0.5f);
    }

    /// <summary>The close-ups' buttons in the drawer's list.</summary>
    static IEnumerable<Rect> Icons() =>
        Stage.FindAll<NavigationEvent>().Where(button => button.Owner.Transform.Parent?.Parent?.Owner.Name == "Groups").Select(button => Bounds(button.Owner.Get<CanvasRect>()!));

    static Rect Bounds(CanvasRect rect)
    {
        var corners = rect.WorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so these two are enough for the whole
        // rectangle.
        return Rect.Between(corners[0].XY(), corners[2].XY());
    }
}
