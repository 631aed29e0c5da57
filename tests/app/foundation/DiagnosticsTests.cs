/*
 * Exercises the on-screen debugging aids: the console, the frame rate meter, the debug text and
 * the build label. The constructor opens the Diagnostics scene, and xUnit makes a new instance for
 * each test, so the tests start from a freshly opened scene. They then write log lines, touch the
 * screen or step frames, and read the components back.
 */
namespace Anatomo.Tests.Foundation;

public class DiagnosticsTests : GameTest
{
    public DiagnosticsTests()
    {
        // Runs before the scene is open, so a message that has no label to go to must not throw.
        DebugText.Log("Nobody listens yet");
        Open("Diagnostics");
    }

    static SceneConsole Console => Find<SceneConsole>();

    [Fact]
    public void TheConsoleListsLinesUntilItIsCleared()
    {
        Log.Write(new LogLine(LogKind.Info, "<color=yellow> Hello</color>", "here", null));
        Log.Write(new LogLine(LogKind.Warning, "Careful", "there", null));
        Assert.Equal(["Hello", "Careful: there"], Console.logs.Select(line => line.text));

        Hand.Tap(FromTop(200, 440));
        Assert.Empty(Console.logs);
    }

    [Fact]
    public void TheConsoleIsDraggedByItsTitleAndToggledFromTheCorners()
    {
        Hand.Drag(FromTop(300, 200), FromTop(400, 300));
        // The first drag starts below the title and must move nothing. This one moves by 50, 30,
        // which takes the corner from 15, 60 to 65, 90.
        Hand.Drag(FromTop(300, 70), FromTop(350, 100));
        AssertNear(new Vector2(65, 90), Console.windowRect.Min, 0.01f);

        Hand.Press(FromTop(10, 10), finger: 1);
        Assert.True(Console.show);
        Hand.Press(FromTop(1270, 10), finger: 2);
        Assert.False(Console.show);
    }

    [Fact]
    public void ALowFrameRateIsReportedAtOnceAndThenEveryTenSeconds()
    {
        var meter = Make<FPSDisplayOnGUI>();
        List<float> reports = [];
        meter.FrameRateTooLow += reports.Add;

        // 192 frames of 1/16 s make 12 s: room for one report at once and one ten seconds later,
        // but not a third. 1/16 is exact in binary, so no rounding error builds up.
        for (var frame = 0; frame < 16 * 12; frame++)
            Host.Game.Step(1f / 16f);

        Assert.Equal([16f, 16f], reports);
        Assert.Equal("16.00 FPS", meter.readOut);
        Assert.False(meter.shouldDisplay);
    }

    [Fact]
    public void TheLabelsShowTheBuildAndWhatCodeWrites()
    {
        DebugText.Log("Happy");

        Assert.Equal("Happy", Find<CanvasText>("Debug text").Text);
        Assert.StartsWith($"Build: {App.Version}, ", Find<CanvasText>("Cloud Build Display").Text);
        var manifest = """{"buildNumber":7,"engineVersion":"1.2","xcodeVersion":"15","branch":"main","commitId":"abc"}""";
        Assert.Equal("Build: 7, Anatomo Runtime: 1.2, Xcode 15, (main - abc)", CloudBuildDisplay.describeBuild(manifest));
    }

    static Vector2 FromTop(float x, float y) => new(x, Screen.Height - y);
}
