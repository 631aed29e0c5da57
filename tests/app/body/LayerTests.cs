/*
 * Checks how the visible body layers are restored, isolated, announced and stored, and how other
 * parts of the scenes follow them. The layers are flags kept as one number under "Visible Layers".
 * Showing writes that number and then makes the controller, which restores it within the next two
 * steps; watchers are made before those steps so that they hear of it. Further tests cover taps
 * during scene changes and the names that reach the analytics.
 */
using static Anatomo.Body.AMODefinitions.BodyLayer;
using static Anatomo.Body.Layers.IsolationVisibilityController.VisibilityBehavior;

namespace Anatomo.Tests.Body;

public class LayerTests : GameTest
{
    readonly List<string> changes = [];
    readonly List<string> reports = [];

    public LayerTests()
    {
        // Subscribed before any controller exists, so the changes made while restoring are
        // recorded too. The last word of each entry is True only for changes the user chose.
        BodyNavigationController.LayerVisibilityChanged += (_, layer, visible, byUser) => changes.Add($"{layer} {visible} {byUser}");
        QVSchoolsController.Sent += (_, state) => reports.Add(state);
    }

    static BodyNavigationController Showing(AMODefinitions.BodyLayer layers)
    {
        // Must be stored before the controller is made, since that is where it gets its layers.
        // The caller still has to step.
        PlayerPrefVariables.setProperty("Visible Layers", (int)layers);
        return Make<BodyNavigationController>();
    }

    [Fact]
    public void RestoresThenIsolatesAnnouncingOnlyRealChanges()
    {
        var body = Showing(Digestive | Skeletal);
        Step(2);
        // Two layers come back, but a single one is reported.
        Assert.Equal(["Digestive System"], reports);

        body.setLayerVisible(Digestive, visible: true, isolate: true);
        body.setLayerVisible(Digestive, visible: true, isolate: true);
        body.setLayerVisible(AMODefinitions.BodyLayer.Skin, visible: false, isolate: false);

        // The first two entries come from restoring. Isolating then hides the skeleton, not as the
        // user's own choice, and announces Digestive as chosen although it was already visible.
        // The repeated call and the hiding of a skin that was not shown add nothing.
        Assert.Equal(["Digestive True False", "Skeletal True False", "Skeletal False False", "Digestive True True"], changes);
    }

    [Theory]
    [InlineData("Scene Dashboard", 0)]
    [InlineData("Heart", 130)]
    public void LeavingKeepsTheLayersUnlessItIsForTheDashboard(string target, int stored)
    {
        Showing(Digestive | Skeletal);
        Step(2);
        // Overwriting the stored number shows that leaving writes it: 130, which is Digestive and
        // Skeletal together, or 0 for the dashboard.
        PlayerPrefVariables.setProperty("Visible Layers", 1);

        Make<NavigationEvent>(way => (way.navigateToScene, way.duration) = (target, 10f)).navigationRequest();

        Assert.Equal(stored, PlayerPrefVariables.getPropertyInt("Visible Layers", true));
    }

    /// <summary>
    /// 64 is Respiratory, the layer isolated last. In the second row the request for the dashboard
    /// has already stored 0, and quitting must not put 64 back.
    /// </summary>
    [Theory]
    [InlineData(null, 64)]
    [InlineData("Scene Dashboard", 0)]
    public void QuittingKeepsTheLayersLastSeenUnlessTheSceneWasAlreadyLeft(string? target, int stored)
    {
        var body = Showing(Digestive | Skeletal);
        Step(2);
        body.setLayerVisible(Respiratory, visible: true, isolate: true);
        if (target is not null)
            Make<NavigationEvent>(way => (way.navigateToScene, way.duration) = (target, 10f)).navigationRequest();
        Step();

        Host.Restart();

        Assert.Equal(stored, PlayerPrefVariables.getPropertyInt("Visible Layers", true));
    }

    [Fact]
    public void TapsWhileACloseUpFadesBackToTheBodyDoNotReachTheBody()
    {
        Open("Heart", 1280, 800);
        Run(1f);
        var back = CenterOf("Back");
        List<bool> moves = [];
        // Hooked up at the moment of loading, because the tray slides in by itself soon after and
        // that move has to be counted.
        Stage.SceneLoaded += _ => Find<QVTraySlideAndToggle>().TrayMoved += (_, open, _) => moves.Add(open);
        Hand.Tap(back);
        while (Stage.SceneName != "BodyScene" || Stage.FindObject("Fade in") is not null)
        {
            // The body's tray key sits under the back arrow until the tray has slid in.
            Hand.Tap(back);
            Run(0.05f);
        }
        var tray = Find<QVTraySlideAndToggle>();
        Run(1f);
        // The one move is the tray's own opening. A tap that had got through to its key would have
        // added a false.
        Assert.Equal([true], moves);
        Assert.True(tray.isOpen);

        // The same key answers once the fade is over, so the taps were only held back for a time.
        Hand.Tap(OnPanel(Find<Transform>("Key")));
        Run(1f);
        Assert.False(tray.isOpen);
    }

    [Fact]
    public void AChangeToASceneThatNeverComesDoesNotLeaveTheTapsHeld()
    {
        Open("Heart", 1280, 800);
        Run(1f);
        var presses = 0;
        Pointers.Pressed += pressed => presses += pressed.Count;
        Make<NavigationEvent>(way => (way.navigateToScene, way.duration) = ("Nowhere", 0.1f)).navigationRequest();
        Run(1f);
        AssertLogged("Nowhere");

        Hand.Tap(new(640f, 400f));
        // One second after the failed change a tap is still held back; the one 2.5 seconds later
        // must arrive, which makes one press in all, still in the heart.
        Assert.Equal(0, presses);
        Run(2.5f);
        Hand.Tap(new(640f, 400f));
        Assert.Equal(("Heart", 1), (Stage.SceneName, presses));
    }

    /// <summary>
    /// The watched layers are Circulatory and Respiratory. VisibleAndIsolated wants one of them
    /// alone, OneOrMoreLayersAreVisible accepts both but no layer from outside, and Visible is
    /// content with one of them whatever else is shown.
    /// </summary>
    [Theory]
    [InlineData(VisibleAndIsolated, Respiratory, true)]
    [InlineData(VisibleAndIsolated, Respiratory | Circulatory, false)]
    [InlineData(OneOrMoreLayersAreVisible, Respiratory | Circulatory, true)]
    [InlineData(OneOrMoreLayersAreVisible, Respiratory | Immune, false)]
    [InlineData(Visible, Respiratory | Immune, true)]
    [InlineData(Visible, Immune, false)]
    public void IsolationRules(IsolationVisibilityController.VisibilityBehavior rule, AMODefinitions.BodyLayer layers, bool shown)
    {
        SceneObject Watched(bool inverted)
        {
            var thing = new SceneObject();
            Make<IsolationVisibilityController>(watcher =>
                (watcher.visiblityBehavior, watcher.visibleOnLayers, watcher.not, watcher.isolationVisibilityObjects) =
                (rule, Circulatory | Respiratory, inverted, [thing]));
            return thing;
        }

        // A second watcher with the rule inverted must show exactly the opposite in each row.
        var (plain, opposite) = (Watched(false), Watched(true));
        Showing(layers);
        Step(2);

        Assert.Equal((shown, !shown), (plain.IsActive, opposite.IsActive));
    }

    // The child's hair: on every layer but the bones and the muscles, and always with the skin.
    [Theory]
    [InlineData(Nervous, true)]
    [InlineData(Skeletal, false)]
    [InlineData(Muscular | Nervous, false)]
    [InlineData(AMODefinitions.BodyLayer.Skin | Skeletal, true)]
    [InlineData(AMODefinitions.BodyLayer.Skin, true)]
    public void LayersThatAlwaysShowOverrideTheRule(AMODefinitions.BodyLayer layers, bool shown)
    {
        var hair = new SceneObject();
        // Inverted, the rule shows hair when neither bones nor muscles are visible, so Muscular
        // with Nervous hides it. Skin with Skeletal would hide it too, but alsoOnLayers is applied
        // after the inversion and brings it back.
        Make<IsolationVisibilityController>(watcher =>
            (watcher.visiblityBehavior, watcher.visibleOnLayers, watcher.not, watcher.alsoOnLayers, watcher.isolationVisibilityObjects) =
            (Visible, Skeletal | Muscular, true, AMODefinitions.BodyLayer.Skin, [hair]));
        Showing(layers);
        Step(2);

        Assert.Equal(shown, hair.IsActive);
    }

    [Fact]
    public void ACloseUpLeavesOnlyWhenTheChildChoosesALayer()
    {
        var requests = 0;
        NavigationEvent.NavigationRequested += _ => requests++;
        Load("- components: [{ NavigationEvent: { navigateToScene: BodyScene, duration: 10 } }, CloseupNavigationController]");
        var body = Showing(Digestive);
        Step(2);
        // Restoring layers is not a choice of the child and must not leave the close-up.
        Assert.Equal(0, requests);

        body.setLayerVisible(Immune, visible: true, isolate: true);

        // Isolating Immune also hides Digestive, yet there is one request, not two.
        Assert.Equal(1, requests);
    }

    [Fact]
    public void TapsInsideTheAreaReachTheActiveDelegates()
    {
        Load("""
            - { name: Camera, tag: MainCamera, position: [0, 0, -10], components: [Camera, { QVCameraLayer2D: { layerMask: Default } }] }
            - name: Board
              collider: { box: [100, 100], trigger: true }
              gestures: tap
              components: [{ HitAreaTapForwarder: { hitArea: Area, onCamera: Camera, forwardTo: Area } }]
            - name: Area
              layer: UI
              collider: { circle: 1, trigger: true }
              components: [{ FullBodyDelegateTaps: { tapObjects: [Asleep, Deaf, Awake] } }]
            - { name: Asleep, active: false, components: [RoutedGestureEvents] }
            - { name: Deaf }
            - { name: Awake, components: [RoutedGestureEvents] }
            """);
        var taps = 0;
        // Inactive listeners are included, so a tap that wrongly reached Asleep would be counted.
        // Deaf has no listener and must simply be passed over.
        Stage.FindAll<RoutedGestureEvents>(includeInactive: true).ForEach(listener => listener.onTap.Raised += () => taps++);
        Step(2);

        // The board catches both taps, but this one in the corner lies outside the area's circle
        // and is not forwarded; the one in the centre is.
        Hand.Tap(new(10f, 10f));
        Hand.Tap(Screen.Size / 2f);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void TheCrossSectionBorrowsItsLayersWhileItIsOn()
    {
        var camera = Make<Camera>(made => made.CullingMask = LayerMask.Of("Default", "Reveal"));
        var transfer = Make<CrossSectionTransferVisibility>(made =>
            (made.mainCamera, made.crossSectionLayersToTransferToMain) = (camera, LayerMask.Of("Reveal")));
        // The transfer takes Reveal away from the main camera as soon as it is made, and gives it
        // back when disabled.
        Assert.Equal(LayerMask.Of("Default"), camera.CullingMask);

        transfer.Enabled = false;

        Assert.Equal(LayerMask.Of("Default", "Reveal"), camera.CullingMask);
    }

    [Fact]
    public void AnalyticsNameTheLayers()
    {
        List<string> logged = [];
        QVAnalytics.EventLogged += (_, properties) => logged.Add(string.Join(", ", properties.Values));
        Showing(Circulatory | Nervous);
        Make<AnalyticsLongPressLayerButton>(adapter => adapter.eventName = "Layer");
        Step(2);

        Make<AnalyticsIntensityButton>(adapter => adapter.eventName = "Run").raiseEvent();
        Make<SelectBodyLayerButton>(button => button.layer = Genitals).toggle();

        // Two layers were restored, but the log has one name for them, followed by the layer
        // chosen with the button.
        Assert.Equal(["Nervous System", "Genitals System"], logged);
    }
}
