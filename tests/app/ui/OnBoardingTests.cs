/*
 * Checks the onboarding hints: the order in which the manager starts them, when they show
 * themselves, what counts as following them and what they clean up. Tests open a whole scene or
 * put a few template lines into a panel through OpenPanel, then let simulated time pass with Run,
 * because most hints start after a delay. Completion is remembered beyond a scene, so several
 * tests open the scene again to see which hints are still owed. Run lengths are chosen to land
 * inside or after a particular phase of a hint, so a change to a hint's timing can call for a
 * change here.
 */
namespace Anatomo.Tests.Ui;

public class OnBoardingTests : ItemTest
{
    /// <summary>
    /// Ends in a line break so that a test can append the line of its hint.
    /// </summary>
    const string Shelf = "- { template: action-panel, makeRoomIn: ~, children: [{ template: action-item, art: Shelf/items.svg#soap }] }\n";

    /// <summary>
    /// Finds the copies by the mark in their name; Items("Item") compares the whole name and so
    /// leaves them out.
    /// </summary>
    static List<QVActionPanelItem> Clones => Stage.FindAll<QVActionPanelItem>().FindAll(item => item.Name.Contains("Clone"));

    [Fact]
    public void StepsComeInOrderSkippingTheDoneAndTheUnsuitedAndMayAskForARestart()
    {
        Open("CloseUp");
        Load("- { name: Manager, components: [QVOnBoardingManager] }");
        var manager = QVOnBoardingManager.sharedInstance!;
        List<string> heard = [];
        manager.OnboardingObjectStarted += (_, step) => heard.Add(step.playerPrefPropertyName!);
        manager.OnboardingEnded += _ => heard.Add("ended");
        // Made out of order on purpose, so that the sequence heard can come only from the order
        // numbers.
        var (last, first, second, skipped) = (MakeStep("last", 3), MakeStep("first", -1), MakeStep("second", 1), MakeStep("skipped", 2));
        MakeStep("elsewhere", 0, Platform.Web);
        var spare = Make<QVOnBoardingManager>();
        Step(4);

        // Completed before its turn, so the manager must pass over it when second is done and go
        // straight to last.
        skipped.triggerCompletion();
        first.triggerCompletion();
        second.triggerCompletion();
        // Brings a finished step back while last is running; when second is completed again, last
        // is started a second time, which is why both names appear twice.
        second.triggerOnBoardingIndependent();
        second.triggerCompletion();
        last.triggerCompletion();

        Assert.Equal(["first", "second", "last", "second", "last", "ended"], heard);
        Assert.False(manager.isComplete);
        // A second manager in the scene does not survive beside the shared one.
        Assert.False(spare.Exists());
    }

    [Fact]
    public void AHintIsOwedUntilItIsFollowedForEachChildAndScene()
    {
        Open("Shelf");
        Run(1f);
        Open("Shelf");
        // The hint has had a second to run in the earlier scene, yet being shown does not count as
        // being followed; the drag below does.
        Assert.False(Find<CanvasActionPanelOnBoardingDrag>().isCompleted);
        Hand.Drag(OnPanel(Items("Apple")[0]), Screen.Size / 2f);

        Open("Shelf");
        var hint = Find<CanvasActionPanelOnBoardingDrag>();
        Assert.DoesNotContain(hint, QVOnBoardingManager.sharedInstance!.onBoardingObjects);
        var child = QVUserData.currentUser;
        QVUserData.createNewUser(setToCurrentUser: true);
        Assert.False(hint.isCompleted);
        // The first child, who has followed the hint, is put back so that the last check depends
        // on the change of scene and not on the user.
        QVUserData.currentUser = child;

        OpenPanel(Shelf + "- { template: hint-drag }");
        Assert.False(Find<CanvasActionPanelOnBoardingDrag>().isCompleted);
    }

    [Fact]
    public void TheDragHintRepeatsFromWhereTheItemNowIsAndLeavesNothingBehind()
    {
        OpenPanel(Shelf + "- { template: hint-drag, delay: 0.5 }");
        Run(5f);
        Assert.Empty(Clones);
        // The new window shape moves the item, so a hint that had kept its first starting point
        // would miss the place checked below.
        Screen.Resize(800, 1280);

        Run(7.3f);

        // The 7.3 s end while a later showing is under way: its one copy is 3 units above the
        // item's present place and partly faded.
        AssertNear(Items("Item")[0].Transform.Position + new Vector3(0f, 3f, 0f), Assert.Single(Clones).Transform.Position);
        Assert.InRange(Clones[0].Get<Renderer>()!.Color.A, 0.01f, 0.99f);
    }

    [Fact]
    public void TheHintsCopyOfAnItemWithSeveralCollidersCannotBeTaken()
    {
        Open("BloodVessel");
        // Listed before the hint starts, so that Except leaves just the copy the hint adds.
        var onShelf = Stage.FindAll<QVActionPanelItem>();
        Run(Find<CanvasActionPanelOnBoardingDrag>().startDelay + 0.5f);
        var shown = Assert.Single(Stage.FindAll<QVActionPanelItem>().Except(onShelf));
        Run(0.6f);

        Hand.Press(OnPanel(shown));
        Hand.MoveTo(OnPanel(shown) + new Vector2(40f, 0f), seconds: 0.05f);

        // Checked with the finger still down, since after a release a false would prove nothing.
        Assert.False(shown.dragBehavior!.isPanning);
    }

    [Fact]
    public void EndingTheTapHintInMidJumpLeavesNoItemBehind()
    {
        OpenPanel(Shelf + "- { template: hint-tap-item, item: Item, delay: 0 }");
        Run(0.7f);
        Assert.Single(Clones);

        // Taking the real item ends the hint while its copy is in the air; the wait that follows
        // gives the interrupted jump time to clean up.
        Hand.Drag(OnPanel(Items("Item")[0]), Screen.Size / 2f, seconds: 0.05f);
        Run(1.1f);

        Assert.Empty(Clones);
    }

    [Fact]
    public void TheIntensityHintWaitsForAnIdleChildAndGivesTheDecayBackThoughEnabledAgainMeanwhile()
    {
        Open("Hints");
        var (button, hint) = (Find<QVIntensityButton>(), Find<IntensityButtonOnBoarding>());
        // Read before the hint runs, because the hint sets the rate to 0 while it shows the
        // button.
        var decay = button.rateOfDecrease;
        Hand.Hold(Screen.Size / 2f, seconds: 2f);
        Run(2f);
        Assert.Equal(0f, button.intensity);

        Run(9.5f);
        Assert.Equal(0f, button.rateOfDecrease);
        // Switched off and on with no frame between, while the rate is 0. A hint that saved the
        // rate afresh on being enabled would take 0 for the real one, and the last check would
        // fail.
        hint.Enabled = false;
        hint.Enabled = true;
        Run(2f);

        Assert.True(button.intensity > 0f);
        Assert.Equal(decay, button.rateOfDecrease);
    }

    [Fact]
    public void TheGearHintStaysOutUntilItsPrerequisitesAreDone()
    {
        const string hints = """
            - { template: hint-tap, target: Gear }
            - { template: hint-gear, components: [{ QVGearSettingsOnBoarding: { prerequisiteOnBoardings: Tap hint } }] }
            """;
        OpenPanel(hints);
        Assert.IsType<QVTapOnBoarding>(Assert.Single(QVOnBoardingManager.sharedInstance!.onBoardingObjects));
        Find<QVTapOnBoarding>().triggerCompletion();

        // The completion outlives the scene: in the reopened panel the tap hint is no longer
        // listed and the gear hint takes its place.
        OpenPanel(hints);
        Assert.IsType<QVGearSettingsOnBoarding>(Assert.Single(QVOnBoardingManager.sharedInstance!.onBoardingObjects));
    }

    [Fact]
    public void AChecklistRevealsLinesAsTheyComeUpAndKeepsOpenOnesLast()
    {
        Open("Hints");
        var list = Find<QVOnboardingChecklistUI>();
        list._displayMode = QVOnboardingChecklistUI.DisplayMode.ShowCurrentAndCompleted;
        Step(4);
        Assert.Equal(["SETTINGS_BUTTON False"], lines());

        // This step is not the one in progress. Its line appears at once, without a frame in
        // between, and goes above the line that is still open.
        Find<QVCrossSectionSliderOnBoarding>().triggerCompletion();
        Assert.Equal(["CANCEL_BUTTON True", "SETTINGS_BUTTON False"], lines());

        IEnumerable<string> lines() => list.GetAllInChildren<QVOnboardingChecklistUIItem>().Select(line => $"{line.Name} {line.completed}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrayThatStartsOpenClosesUnlessItIsPressedAndItsHintComesOnce(bool pressed)
    {
        OpenPanel("- { template: tray, entries: [{ template: tray-item, icon: ui/icons.svg#layer-skin }] }");
        var tray = Find<QVTraySlideAndToggle>();
        tray.open(animate: false);
        var hint = Make<TrayOnBoarding>(it => (it.tray, it.pressGesture) = (tray, Find<PressGesture>("Column")));
        var completions = 0;
        hint.onBoardingCompleted.Raised += () => completions++;

        Run(1f);
        if (pressed)
            Hand.Tap(new Vector2(40f, Screen.Height / 2f));
        Run(3.5f);
        // About 4.5 s in, the untouched tray has closed itself and the pressed one has stayed
        // open; neither counts as a completion yet.
        Assert.Equal(pressed, tray.isOpen);
        Assert.Equal(0, completions);

        Run(27f);
        Assert.Equal(1, completions);
        Assert.Equal(1, QVSettingsManager.getPropertyInt("tray"));
    }

    [Fact]
    public void TheSelfTimedCrossSectionHintRepeatsUntilTheChildMovesTheThumb()
    {
        Open("Hints");
        var control = Find<QVCrossSectionControl>();
        var hint = Make<QVCrossSectionOnBoarding>(it => (it.crossSectionSlider, it.onBoardingAnimationInterval) = (control, 2f));
        // The checks fall at 1.9, 2.5, 3.5, 4.5 and 5.5 s. With an interval of 2 s the animation
        // is running at 2.5 and 4.5 s and idle at the others.
        foreach (var (seconds, expected) in new[] { (1.9f, false), (0.6f, true), (1f, false), (1f, true), (1f, false) })
        {
            Run(seconds);
            Assert.Equal(expected, hint.isAnimating);
        }

        var knob = OnScreen(Find<Renderer>("Knob"));
        Hand.Drag(knob, knob - new Vector2(200f, 0f));
        Run(1f);

        Assert.False(hint.isAnimating);
        Assert.Equal(1, QVSettingsManager.getPropertyInt("tray"));
    }

    [Fact]
    public void TheSelectionBarHintSlidesACopyOutOnceAndHearsOfAPan()
    {
        OpenPanel("""
            - name: Bar
              collider: { box: [1, 1] }
              gestures: [pan, press]
              components:
                - QVSelectionBar:
                    selectionBarCamera: Panel camera
                    pullOffItemCamera: Camera
                    viewBounds: [0, 0, 6, 1]
                    itemPrefabs: [{ name: Soap, art: Shelf/items.svg#soap, components: [QVSelectionBarItem] }]
                - ActionPanelOnBoarding: { selectionBar: ., barContentParent: ., handPrefab: { template: hint-hand } }
            """);
        var first = Find<QVSelectionBar>().Transform.Children[0];
        Run(16.1f);
        // The glove has drawn the copy 3 units to the left; the two items counted next are the
        // bar's own and that copy.
        AssertNear(first.Position.X - 3f, Find<Renderer>("Glove").Transform.Position.X);
        Assert.Equal(2, Stage.FindAll<QVSelectionBarItem>().Count);

        Run(14.5f);
        Assert.Single(Stage.FindAll<QVSelectionBarItem>());
        Assert.Null(Stage.FindObject("Glove"));

        var completions = 0;
        Find<ActionPanelOnBoarding>().onBoardingCompleted.Raised += () => completions++;
        Hand.Drag(OnPanel(first), OnPanel(first) + new Vector2(30f, 0f));
        Assert.True(completions > 1, "From the first pan on, every physics step reports the completion.");
    }

    /// <summary>
    /// The key is also the name the manager test hears for a step. Steps for the default platform
    /// are offered in these tests, while the one made for Web is passed over.
    /// </summary>
    static QVAnimationOnBoarding MakeStep(string key, int order, Platform platform = Platform.Desktop) =>
        Make<QVAnimationOnBoarding>(it => (it._playerPrefName, it._orderInSequence, it._compatiblePlatforms) = (key, order, [platform]));
}
