/*
 * Plays the dashboard scene and checks its intro, its changes of view, its fades and the small
 * components it is built from. Most tests open the title or settings through the base class, call
 * the controller or press a key, and then step a known time to look at the state partway and at
 * the end. Those two looks matter, since many faults would show just in the middle of a transition
 * or after a leftover timer has fired. Configuration that a scene reads on opening is set before
 * it is opened.
 */
namespace Anatomo.Tests.Dashboard;

public sealed class DashboardControllerTests : DashboardTest
{
    [Fact]
    public void TheIntroMovesSoundsAndHoldsTheOrientationUntilItEnds()
    {
        Open(DATA_Dashboard.HomeScene);
        Assert.Equal((false, true), Screen.AllowedRotation);
        // One pixel is kept as the blank picture. Listening for a second also lets the intro play
        // on, so the same pixel must have changed by the next capture.
        var blank = Rendering.CaptureScreen().GetPixel(640, 420);
        Assert.Contains(Listen(1f), sample => sample > 0.02f);
        Assert.NotEqual(blank, Rendering.CaptureScreen().GetPixel(640, 420));
        Assert.False(IsActive("Play view"));

        Run(4.2f);
        Assert.True(IsActive("Play view"));
        Assert.Equal((true, true), Screen.AllowedRotation);
    }

    [Fact]
    public void ADamagedClipIsReportedAndSkipped()
    {
        Open(DATA_Dashboard.HomeScene);
        var player = Find<VideoPlayer>();
        // A text file stands in for a video, so decoding has to fail. The title must then be up
        // without waiting for the length of an intro.
        player.Clip = new VideoClip(Content.FindFile("catalog.yaml")!, null);
        player.Play();
        AssertLogged("cannot be played");
        Assert.True(IsActive("Play view"));
    }

    [Fact]
    public void PlayFadesToBlackAndLoadsOnce()
    {
        AddUser("Mia");
        // No scene has this name, so each attempt to load it leaves a line in the log, which the
        // last check counts.
        Configuration.GotoScene = "Nowhere";
        OpenTitle();
        Controller.OnPlayPress();
        Step(20);
        // The second press comes at half opacity. Twenty steps make half the fade, so the whole
        // takes about 40, and the 46 steps in all are enough. A fade begun again here would have
        // reached only about 26/40 = 0.65.
        Controller.OnPlayPress();
        AssertNear(0.5f, Controller.fadeOutImage.Color.A, 0.01f);
        Step(26);
        Assert.Equal(Color.Black, Controller.fadeOutImage.Color);
        Assert.Equal("Play Button", Event("Start Game")["Method"]);
        Assert.Equal(1, Host.LogLines.RemoveAll(line => line.Text.Contains("Nowhere")));
    }

    [Fact]
    public void TheBackKeyLeavesAViewThenAModalThenTheApp()
    {
        OpenSettings();
        Hand.Strike(Key.Escape);
        Run(0.5f);
        Assert.False(IsActive("Settings"));

        Controller.ShowManual();
        Controller.ShowChooseUser();
        Assert.False(IsActive("Players"));
        Run(0.7f);
        Assert.False(IsActive("Play view"));
        Hand.Strike(Key.Escape);
        // Escape closes the manual and brings the title back at once, and must not also ask to
        // quit. That is left to the next press, when nothing is open any more.
        Assert.True(IsActive("Play view") && !Controller.manualView.isShown && !Game.Current.IsQuitRequested);

        Hand.Strike(Key.Escape);
        Assert.True(Game.Current.IsQuitRequested);
    }

    [Theory]
    [InlineData(DATA_Dashboard.IntroTransitionType.ScaleOutAndIn, DATA_Dashboard.SeriesType.Wendfold)]
    [InlineData(DATA_Dashboard.IntroTransitionType.ScaleOutAndIn, DATA_Dashboard.SeriesType.Pipkinset)]
    [InlineData(DATA_Dashboard.IntroTransitionType.ScaleIn, DATA_Dashboard.SeriesType.Wendfold)]
    [InlineData(DATA_Dashboard.IntroTransitionType.FadeOut, DATA_Dashboard.SeriesType.Wendfold)]
    public void EveryOpeningPopsTheButtonAndLeavesNothingCovered(DATA_Dashboard.IntroTransitionType type, DATA_Dashboard.SeriesType series)
    {
        (Configuration.introTransitionType, Configuration.appSeriesType) = (type, series);
        OpenTitle();
        var button = Find<DashboardPlayButton>().Transform;
        Controller.ShowPlay(animateIn: true);
        Assert.False(IsActive("Wide logo"));
        Run(0.3f);
        // At 0.3 s the button is in the middle of its pop, larger than its final size. By 0.7 s it
        // must be back at exactly one, with no rounding left over.
        Assert.True(button.LocalScale.X > 1.1f);
        Run(0.4f);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.True(IsActive("Wide logo") && IsActive("Settings button") && !IsActive("Light cover") && !IsActive("Handbook button"));
        // A cover may stay active if its scale is zero, since it then hides nothing.
        Assert.True(!IsActive("Dark cover") || Find<Transform>("Dark cover").LocalScale == Vector3.Zero);
    }

    [Fact]
    public void TheTitleFollowsTheWindow()
    {
        OpenTitle();
        var view = Controller.playView;
        // The number is made far too wide on purpose, so that the title has to shrink to 0.82 to
        // fit. Its left edge then lies at 5% of the width, 120 pixels in a window of 2400.
        view.numberSVGImage!.Rect.SizeDelta = new Vector2(2000f, 40f);
        Screen.Resize(2400, 800);
        Step(2);
        AssertNear(0.82f, view.middleItems!.Transform.LocalScale.X);
        AssertNear(0.05f * 2400f, view.numberSVGImage.Rect.WorldCorners()[0].X, 1f);

        Screen.Resize(800, 800);
        Step(2);
        Assert.Equal(Vector2.Zero, view.middleItems.AnchoredPosition);
        // A square window already counts as tall.
        Assert.True(IsActive("Tall logo") && !IsActive("Wide logo"));
    }

    [Theory]
    [InlineData(DashboardViewAbstract.TransitionStyle.Move, DashboardViewAbstract.TransitionStyle.StayAndDelayHide)]
    [InlineData(DashboardViewAbstract.TransitionStyle.Stay, DashboardViewAbstract.TransitionStyle.StayAndDelayHide)]
    [InlineData(DashboardViewAbstract.TransitionStyle.Stay, DashboardViewAbstract.TransitionStyle.Move)]
    [InlineData(DashboardViewAbstract.TransitionStyle.Move, DashboardViewAbstract.TransitionStyle.Move)]
    public void ShowingAViewCancelsItsPendingHide(DashboardViewAbstract.TransitionStyle enter, DashboardViewAbstract.TransitionStyle exit)
    {
        OpenSettings();
        var view = Controller.settingsView;
        (view.enterStyle, view.exitStyle) = (enter, exit);
        // The hide is still under way after 0.2 s when the view is called back. The second that
        // follows is long enough for a forgotten hide to fire, which would leave the view off or
        // away from the centre.
        view.toggle(false);
        Run(0.2f);
        Assert.True(view.isShowing);
        view.toggle(true);
        Run(1f);
        Assert.True(view.isShowing && IsActive("Languages"));
        AssertNear(Screen.Size / 2f, CenterOf("Settings"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void AViewIsDeactivatedEvenWhenItsSlideNeverCompletes(float seconds)
    {
        OpenSettings();
        Controller.settingsView.transitionDuration = seconds;
        Controller.settingsView.toggle(false);
        // With a slide of 5 s, three steps cannot complete it, so the resize has to end it and
        // still deactivate the view. With 0 s there is no slide to wait for.
        Screen.Resize(900, 700);
        Step(3);
        Assert.False(Controller.settingsView.isShowing);
    }

    [Fact]
    public void TheDemoNoticeEndsOnce()
    {
        OpenTitle();
        Controller.ShowDemo();
        Assert.Equal("This is a demo of Anatomo.", Controller.demoView.text.Text);
        Run(3.1f);
        Assert.True(IsActive("Play view"));
        // The first notice gave way to the title after about 3 s. The second must stay, because
        // the timed ending works once.
        Controller.ShowDemo();
        Run(3.1f);
        Assert.True(IsActive("Demo"));
    }

    [Fact]
    public void AKioskForgetsAtEveryPause()
    {
        // Clearing at the start is switched off, so the name survives the first step and its loss
        // can be put down to the pause.
        Make<DashboardDemoDataClear>(kiosk => kiosk.clearDataOnStart = false);
        var id = AddUser("Mia");
        Step();
        Assert.Equal("Mia", QVUserData.userName);
        Game.Current.SetPaused(true);
        Assert.Equal("", QVUserData.userNameForId(id));
        Assert.Null(QVUserData.currentUser);
    }

    [Fact]
    public void TheFlashWhitensTheScreenAndRemovesItself()
    {
        var finishes = 0;
        var flash = Make<DashboardGuiFade>(fade => fade.onFinish = () => finishes++);
        Step(9);
        // After 9 steps the screen is nearly white. Five steps later the flash has destroyed
        // itself and called onFinish exactly once.
        Assert.True(Rendering.CaptureScreen().GetPixel(5, 5).R > 250);
        Step(5);
        Assert.True(flash.IsDestroyed && finishes == 1);
    }

    [Fact]
    public void ATapActionAnswersOnlyItsOwnNumberOfTaps()
    {
        var taps = 0;
        var action = Make<TapButtonAction>(each => each.numOfTapsRequired = 2);
        action.tapEvent!.Raised += () => taps++;
        // Gestures of one, two and three taps are sent to an action that wants two, so a single
        // count means that both fewer and more were ignored.
        foreach (var count in new[] { 1, 2, 3 })
            action.Owner.Send("OnTap", action.Owner.Add<TapGesture>(gesture => gesture.tapsRequired = count));
        Assert.Equal(1, taps);
    }
}
