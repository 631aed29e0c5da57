/*
 * Exercises a tray scene with its items, gear settings, world drawer and sliding sheet. The
 * constructor starts listening for analytics before it opens the scene, so the shared list also
 * holds what is logged while opening. Tests then tap or hover by object name and let time pass.
 * Items do not switch themselves: they raise requests, and a state manager's answer makes them
 * active. Much of the gear's behaviour depends on a timeout of about seven seconds, which the
 * tests check from both sides.
 */
namespace Anatomo.Tests.Ui;

public class CanvasTrayTests : GameTest
{
    readonly List<(string Name, IReadOnlyDictionary<string, object> Properties)> events = [];

    public CanvasTrayTests()
    {
        QVAnalytics.EventLogged += (name, properties) => events.Add((name, properties));
        Open("CanvasTray");
        Run(0.2f);
    }

    /// <summary>
    /// Looked up anew at each use, so it also relies on finding the scene's own gear first when a
    /// test adds another.
    /// </summary>
    static CanvasGearSettings Gear => Find<CanvasGearSettings>();

    [Fact]
    public void AnItemAsksForItsStateAndFollowsTheAnswer()
    {
        List<string> requests = [];
        CanvasTrayItemSelectState.SelectStateRequested += id => requests.Add($"select {id}");
        CanvasTrayItemSelectState.UnselectStateRequested += id => requests.Add($"unselect {id}");
        Find<CanvasTraySlideAndToggle>().open(animate: false);
        var item = Find<QVCanvasTrayItem>("Item 1(Clone)");

        Hand.Tap(CenterOf(item.Name));
        // The tap has only sent a request. The item stays inactive until the manager is given
        // state 1.
        Assert.False(item.isInActiveState);
        QVStateBehaviorManager.sharedInstance!.setStateUUID(1);
        Hand.Tap(CenterOf(item.Name));
        Hand.Hover(CenterOf("Header"));
        AssertNear(180f, item.Get<CanvasRect>()!.Height);
        Assert.Equal(QVSettingsManager.sharedInstance.appColor, item.iconBackground!.Color);

        QVStateBehaviorManager.sharedInstance.setStateUUID(2);
        Step();
        Hand.Tap(CenterOf("Item 2(Clone)"));
        AssertNear(90f, item.Get<CanvasRect>()!.Height);
        // The tap on Item 2 adds no request, so the list holds just the two taps on Item 1.
        Assert.Equal(["select 1", "unselect 1"], requests);
    }

    [Fact]
    public void ANavigationControllerAnswersAnItemsRequests()
    {
        var layer = Make<QVStateLayer>(made => made.stateUUID = 1);
        // The state for nothing selected has to differ from the layer's 1, or giving up the
        // selection could not hide the layer.
        layer.Owner.Add<QVStateNavigationController>(controller => controller.noneState = 9);
        Find<CanvasTraySlideAndToggle>().open(animate: false);
        var item = Find<QVCanvasTrayItem>("Item 1(Clone)");

        Hand.Tap(CenterOf(item.Name));
        Assert.True(layer.visible && item.isInActiveState);
        Hand.Tap(CenterOf(item.Name));
        // Joined with "or", so the check fails if either the layer or the item is still on.
        Assert.False(layer.visible || item.isInActiveState);
    }

    [Fact]
    public void HoveringEnlargesAnItemInTheUsersColour()
    {
        Find<CanvasTraySlideAndToggle>().open(animate: false);
        QVSettingsManager.sharedInstance.changeToColor(3, byUser: true);
        var icon = Find<QVCanvasTrayItem>("Item 2(Clone)").icon!;

        Hand.Hover(CenterOf("Item 2(Clone)"));
        Run(0.35f);
        // Compared as Color32, which rounds to bytes, so tiny differences left by the colour
        // animation do not count.
        Assert.Equal<Color32>(QVSettingsManager.sharedInstance.color, icon.Color);
        AssertNear(1.1f, icon.Transform.LocalScale.X);

        Hand.Hover(CenterOf("Header"));
        Run(0.35f);
        AssertNear(1f, icon.Transform.LocalScale.X);
    }

    [Fact]
    public void TheGearStaysOpenWhileItIsUsedAndThenClosesItself()
    {
        // A finger leaves the panel as it lifts, so only the time counts.
        Hand.Hover(CenterOf("Header"));
        Hand.Tap(CenterOf("Gear icon"), finger: 1);
        Run(6f);
        Hand.Tap(CenterOf("Sound"), finger: 1);
        Assert.False(QVSettingsManager.sharedInstance.audioOn());
        // The tap on Sound starts the time again: 12.8 seconds after the opening the gear is still
        // open, and only 7.1 seconds after the last tap is it closed.
        Run(6.8f);
        Assert.True(Gear.isInActiveState);
        Run(0.3f);
        Assert.False(Gear.isInActiveState);

        Hand.Hover(CenterOf("Gear icon"));
        Hand.Hover(CenterOf("Header"));
        Assert.True(Gear.gearIconBgWhenInactive!.IsActive);
        // Single also shows that closing by itself and the hovering afterwards are not logged as
        // taps.
        var tap = Assert.Single(events, logged => logged.Name == "Tap Gear").Properties;
        Assert.Equal(["CanvasTray", "Open", "In-Scene"], new[] { tap["Scene"], tap["State"], tap["Method"] });
    }

    [Fact]
    public void AMouseRestingOnTheGearOrItsPanelKeepsItOpenUntilItLeaves()
    {
        Hand.Tap(CenterOf("Gear icon"));
        Hand.Hover(CenterOf("Gear icon"));
        Run(10f);
        Hand.Hover(CenterOf("Sound"));
        // Each rest of 10 seconds is longer than the timeout, so only the mouse being there can
        // have kept the gear open. The time counts from the moment it leaves.
        Run(10f);
        Assert.True(Gear.isInActiveState);

        Hand.Hover(CenterOf("Header"));
        Run(6.8f);
        Assert.True(Gear.isInActiveState);
        Run(0.3f);
        Assert.False(Gear.isInActiveState);
    }

    [Fact]
    public void TheGearIgnoresADoubledTapAndWaitsForTheLanguagePicker()
    {
        var picker = Make<Picker>();
        Gear.languageModal = picker;
        CanvasLanguageSettingsButton.CanvasLanguageButtonTapped += () => picker.isOpen = !picker.isOpen;

        Hand.Tap(CenterOf("Gear icon"));
        // A second press straight after the tap. If it counted, it would close the gear and the
        // Language button could not be tapped.
        Hand.Hold(CenterOf("Gear icon"), seconds: 0f);
        Hand.Tap(CenterOf("Language"));
        Run(10f);
        Assert.True(Gear.isInActiveState);

        // The second tap closes the picker through the handler above, and only then may the gear's
        // time run out.
        Hand.Tap(CenterOf("Language"));
        Hand.Hover(CenterOf("Header"));
        Run(7f);
        Assert.False(Gear.isInActiveState);
    }

    [Fact]
    public void TheGearHintOpensOnlyAGearThatStandsAlone()
    {
        var inTray = Make<CanvasGearSettings>();

        Make<QVGearSettingsOnBoarding>(hint => hint.startDelay = 0f).animationSequence();
        Run(0.5f);

        Assert.Equal((true, false), (Gear.isInActiveState, inTray.isInActiveState));
    }

    [Fact]
    public void SettingsAreReportedOnLeavingOnlyAfterTheGearHasTurned()
    {
        // Leaving once before the gear has turned must log nothing; the Single below would fail on
        // a second report.
        Gear.Owner.SetActive(false);
        Gear.Owner.SetActive(true);
        Find<QVTrayGearAnimate>().rotate();
        Run(0.55f);
        AssertNear(180f, Gear.gearIcon!.Transform.LocalAngle, 0.1f);
        Gear.Owner.SetActive(false);

        Assert.Equal("en", Assert.Single(events, logged => logged.Name == "Gear Settings").Properties["Language Setting"]);
    }

    [Fact]
    public void APressReleasedBesideATappedButtonLeavesNoPressedLook()
    {
        Gear.OnBoardingEvent(isToOpen: true);
        Step();
        var button = Find<CanvasButton>();
        Hand.Tap(CenterOf("Sound"));
        Assert.False(button.isActive);

        Hand.Press(CenterOf("Sound"));
        // The active look is shown while the button is held, although the sound is off. Letting go
        // elsewhere must bring the inactive look back without switching anything.
        Assert.True(button.activeState!.Enabled);
        Hand.MoveTo(CenterOf("Header"));
        Hand.Release();

        Assert.False(button.activeState.Enabled);
        Assert.True(button.inactiveState!.Enabled);
    }

    [Fact]
    public void ATouchOnTheCanvasNeverReachesTheWorldButAParkedMouseBlocksNoFinger()
    {
        var drawer = Find<QVTraySlideAndToggle>();
        var handle = OnScreen(drawer);
        // With the camera's own check for canvas hits off, Thumb has to stop the touch by lying
        // over the drawer's handle.
        Find<QVCameraLayer2D>().hitScreenSpaceUI = false;
        Find<CanvasRect>("Thumb").Transform.Position = (handle - new Vector2(0, 40)).WithZ();

        Hand.Tap(handle);
        Run(0.6f);
        Assert.False(drawer.isOpen);

        Hand.Hover(CenterOf("Gear icon"));
        Find<CanvasRect>("Thumb").Owner.SetActive(false);
        // The mouse still rests on the gear, but only what lies under this finger may decide, and
        // Thumb is gone by now.
        Hand.Tap(handle, finger: 1);
        Run(0.6f);
        Assert.True(drawer.isOpen);
    }

    /// <summary>
    /// From 1440 to 2160 the height grows by half, yet the scale goes only from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 1.25f)]
    [InlineData(2560, 1440, 3f)]
    [InlineData(3840, 2160, 4f)]
    public void TheCanvasScaleIsCappedOnLargeScreens(int width, int height, float scale)
    {
        // A detour through another size makes each case a real change, so a scale kept from before
        // would show.
        Screen.Resize(3000, 3000);
        Step();
        Screen.Resize(width, height);
        Step();

        AssertNear(scale, Find<Canvas>().Transform.LocalScale.X);
    }

    [Fact]
    public void ASheetSlidesInAndIsPutBackOutsideAfterAResize()
    {
        var sheet = Find<QVCanvasFullscreenTransition>();
        AssertNear(-470f, sheet.Rect.AnchoredPosition.X);

        sheet.hide(0.3f, Ease.InSine);
        // Starts while the hiding is still under way and must win over it. The 0.4 seconds outlast
        // both, so a surviving hide would leave the sheet outside.
        sheet.show(0.2f, Ease.OutSine);
        Run(0.4f);
        AssertNear(0f, sheet.Rect.AnchoredPosition.X);

        // A duration of 0 moves the sheet at once and returns no animation. The wider screen then
        // needs a place further out, -550 instead of -470.
        Assert.Null(sheet.hide(0f, Ease.InSine));
        Screen.Resize(1600, 800);
        Step(3);
        AssertNear(-550f, sheet.Rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Stands in for the language window: the gear reads isOpen through the interface, and being a
    /// Component lets Make create it.
    /// </summary>
    sealed class Picker : Component, ILanguageModal
    {
        public bool isOpen { get; set; }
    }
}
