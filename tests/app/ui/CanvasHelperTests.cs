/*
 * Puts several small canvas components on one button and checks what a single tap sets off, and
 * that a mesh can be drawn on a canvas. The constructor builds the scene and takes one step, so
 * every test starts with a canvas that is already running.
 */
namespace Anatomo.Tests.Ui;

public class CanvasHelperTests : GameTest
{
    public CanvasHelperTests()
    {
        App.Preload();
        // The order in tapEvent matters to the first test: it names the three calls that the tap
        // makes on the components beside it.
        Load("""
            - components: [Canvas, HalodeskUIController]
              children:
                - name: Home
                  rect: 90
                  components:
                    - VectorImage
                    - LayoutElement
                    - ResizeVerticaLayoutToFitScreen: { target: . }
                    - AnalyticsGenericEvent: { eventName: Go Home }
                    - QVCanvasHomeButton: { icon: ., iconBackgroundActiveColor: "#FF0000" }
                    - RectTransformMoveBy: { moveBy: [100, 0] }
                    - ShowAlertOnTap: { allowEvent: true, eventName: Locked }
                    - CanvasTapButtonAction: { tapEvent: [{ call: toggleActiveState }, { call: showAlert }, { call: move }] }
                - name: Mesh
                  rect: { anchor: bottom-left, size: 0 }
                  scale: 50
                  components: [{ MeshRenderer: { sharedMesh: quad } }, { CanvasMeshRenderer: { targetMaterial: { color: "#00FF00" } } }]
            """);
        Step();
    }

    [Fact]
    public void ATapRunsItsWiredCalls()
    {
        List<string> events = [];
        QVAnalytics.EventLogged += (name, _) => events.Add(name);

        Hand.Tap(CenterOf("Home"));
        Run(0.9f);

        Assert.Equal(["Go Home", "Locked"], events);
        Assert.Equal(Color.Red, Find<VectorImage>().Color);
        Assert.Contains("Feature not enabled.", Assert.Single(Host.Dialogs.Shown).ToString());
        // Home starts in the middle of the screen at 640, and moveBy adds 100 to that.
        AssertNear(new Vector2(740, 400), CenterOf("Home"));
    }

    [Fact]
    public void ADisabledTapActionTellsOnlyItsSubscribers()
    {
        var (action, taps) = (Find<CanvasTapButtonAction>(), 0);
        action.ButtonTapped += () => taps++;
        action.Enabled = false;

        Hand.Tap(CenterOf("Home"));

        // Disabling stops the wired calls but not the ButtonTapped event, so the home button keeps
        // its inactive state.
        Assert.Equal(1, taps);
        Assert.False(Find<QVCanvasHomeButton>().isInActiveState);
    }

    /// <summary>
    /// The mesh stands on the lower left corner at a scale of 50, so a pixel this near the corner
    /// must show the material's pure green.
    /// </summary>
    [Fact]
    public void AMeshIsDrawnOnTheCanvasInItsMaterial() => Assert.Equal(new Color32(0, 255, 0), Rendering.CaptureScreen().GetPixel(10, 15));
}
