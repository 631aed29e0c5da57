/*
 * Checks the sliding trays of the CanvasTray scene, one on the canvas and one in the world, and
 * the thumb slider that shares the scene. xUnit makes a new instance for each test case, so the
 * constructor opens the scene afresh every time. The static properties search the scene on each
 * access, which lets a test open it again and still reach the live objects. After a touch or a
 * direct call, the tests run the clock until the slide has had time to finish.
 */
namespace Anatomo.Tests.Ui;

public class DrawerTests : GameTest
{
    public DrawerTests()
    {
        Open("CanvasTray");
        Run(0.2f);
    }

    static CanvasTraySlideAndToggle Drawer => Find<CanvasTraySlideAndToggle>();
    static QVTraySlideAndToggle WorldDrawer => Find<QVTraySlideAndToggle>();
    static Vector2 WorldHandle => OnScreen(WorldDrawer);
    static CanvasRect Thumb => Find<CanvasRect>("Thumb");

    [Fact]
    public void AClickOpensTheDrawerAndTheHeaderAndThumbMakeRoom()
    {
        List<string> heard = [];
        Drawer.TrayKeyAnimated += (_, shortSpin) => heard.Add($"short {shortSpin}");
        Drawer.TrayMoved += (_, open, duration) => heard.Add($"moved {open} {duration * 1000}");
        Drawer.UserTouchedTray += () => heard.Add("touched");
        var opening = Find<QVAudioVariableMasterList>().audioVariableInfoForName("Drawer Open")!;
        opening.ValueChanged += sound => heard.Add($"sound {sound.value}");

        Hand.Tap(CenterOf("Handle"));
        Run(0.2f);
        Assert.Equal("Spin", Find<Animator>().StateName());
        Run(0.35f);

        // The order of the reports is checked too: the touch comes last, after the sound has gone
        // to 1 and back to 0. The slide's 0.5 s is written as 500.
        Assert.Equal(["short False", "moved True 500", "sound 1", "sound 0", "touched"], heard);
        AssertNear(1f, Drawer.normalizedPosition);
        AssertNear(130f, Find<CanvasRect>("Header").OffsetMin.X);
        AssertNear(120f, Thumb.AnchoredPosition.X);
    }

    [Fact]
    public void TheDrawerFollowsTheFingerInCanvasUnitsAndSettlesInTheDirectionOfTheDrag()
    {
        var start = CenterOf("Handle");
        Hand.Press(start);
        Hand.MoveTo(start + new Vector2(60, 0), seconds: 0.05f);
        AssertNear(0.3f, Drawer.normalizedPosition);
        Hand.MoveTo(start + new Vector2(900, 0), seconds: 1f);
        // 60 pixels gave 0.3, so the full travel is 200 pixels and 900 would reach 4.5 without
        // resistance.
        Assert.InRange(Drawer.normalizedPosition, 1.01f, 1.2f);
        Hand.Release();
        Run(0.6f);
        AssertNear(1f, Drawer.normalizedPosition);

        // 30 pixels are 0.15 of the travel, which leaves the drawer much nearer to open; that it
        // closes shows that direction decides, not nearness.
        Hand.Drag(CenterOf("Handle"), CenterOf("Handle") - new Vector2(30, 0));
        Run(0.6f);
        Assert.False(Drawer.isOpen);
    }

    [Fact]
    public void TheNextSceneFindsTheTrayAsItWasLeft()
    {
        Drawer.open(animate: false);
        Hand.Wheel(CenterOf("Tray"), -1f);
        // Stored as a plain point before the scene is opened again, to compare with the new
        // scene's item.
        var top = CenterOf("Item 1(Clone)");

        Open("CanvasTray");

        AssertNear(1f, Drawer.normalizedPosition);
        AssertNear(830f, top.Y, 0.01f);
        AssertNear(top, CenterOf("Item 1(Clone)"), 0.01f);
    }

    [Fact]
    public void ABumpNudgesOnlyAClosedDrawer()
    {
        Drawer.bump();
        Run(0.35f);
        AssertNear(0.1f, Drawer.normalizedPosition, 0.006f);
        Run(0.55f);
        Assert.False(Drawer.isOpen);

        Drawer.open(animate: false);
        Drawer.bump();
        // A closed drawer is close to its full nudge by this time, so a nudge of the open one
        // would show.
        Run(0.3f);
        AssertNear(1f, Drawer.normalizedPosition);
    }

    [Theory]
    [InlineData(-60f, -1f)]
    [InlineData(-120f, -3f)]
    public void TheWorldDrawerSettlesAtTheNearerEndAndATapSendsItToTheOther(float pixels, float offset)
    {
        Hand.Drag(WorldHandle, WorldHandle + new Vector2(pixels, 0));
        Run(0.6f);
        AssertNear(offset, WorldDrawer.positioning.offset.X);

        Hand.Tap(WorldHandle);
        Run(0.6f);
        // The two ends are offsets -1 and -3, which add up to -4, so -4 - offset is the other end.
        // From -1 the tap leads to -3, and the drawer stands at 8 - 3 = 5.
        AssertNear(8f + (-4f - offset), WorldDrawer.Transform.Position.X);
    }

    [Fact]
    public void ShowingATrayWhileItHidesKeepsIt()
    {
        var hider = Find<ShowHideTray>();
        hider.Enabled = false;
        Step(2);
        hider.Enabled = true;
        Run(0.3f);
        Assert.True(WorldDrawer.Owner.IsActive);

        // Hiding without a change of mind does finish within the same 0.3 s, so the check above
        // was not merely made too early.
        hider.Enabled = false;
        Run(0.3f);
        Assert.False(WorldDrawer.Owner.IsActive);
    }

    [Fact]
    public void AThrownThumbBouncesOffTheEdgeAndComesToRest()
    {
        var (endings, farthest) = (0, 0f);
        var slider = Find<QVCanvasCrossSectionSlider>();
        slider.SliderDragEnded += _ => endings++;
        // Measured inside the drag event, so the far point counts only if the slider announces it.
        slider.SliderDragged += _ => farthest = MathF.Max(farthest, slider.moveTransform.AnchoredPosition.X);

        Hand.Drag(CenterOf("Thumb"), new Vector2(1100, 60), seconds: 0.3f);
        Run(4f);

        AssertNear(620f, farthest);
        Assert.InRange(Thumb.AnchoredPosition.X, 100f, 600f);
        Assert.Equal(2, endings);
    }
}
