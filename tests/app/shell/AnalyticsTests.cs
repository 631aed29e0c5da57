/*
 * Raises analytics events through scene components and compares the exact log they leave. The
 * constructor subscribes to QVAnalytics.EventLogged and flattens each event into one string, the
 * name followed by "|key=value" for each property in its given order. A test then moves time with
 * Step and Run, pauses the game or switches the user, and compares the whole list, so an extra
 * event fails it as surely as a missing one.
 */
namespace Anatomo.Tests.Shell;

public class AnalyticsTests : GameTest
{
    readonly List<string> logged = [];

    public AnalyticsTests() =>
        QVAnalytics.EventLogged += (name, properties) => logged.Add(name + string.Concat(properties.Select(p => $"|{p.Key}={p.Value}")));

    [Fact]
    public void TheExitEventTimesTheSceneAndItsLayersAcrossAPause()
    {
        // The clock runs at half speed, yet the log must show 10 + 8 = 18 seconds, so durations
        // follow the lengths given to Run and not scaled time.
        Clock.Scale = 0.5f;
        var exit = Make<AnalyticsExitScene>(made => (made.eventName, made.poiName, made.hasLayers) = ("Exit", "Heart", true));
        Run(10f);
        exit.enteredLayer("Interior Stomach");
        Run(8f);
        Host.Game.SetPaused(true);
        Run(2f);
        exit.Enabled = false;

        // Pausing logs 18 s, which is .3 minutes, and starts the scene's count again, so disabling
        // logs only the 2 s since. The layer's count is not restarted: 8 + 2 = 10.
        Assert.Equal(
            [
                "Exit|POI name=Heart|Duration (Min)=.3|Duration (Sec)=18|Duration Stomach (Sec)=8",
                "Exit|POI name=Heart|Duration (Min)=.0|Duration (Sec)=2|Duration Stomach (Sec)=10",
            ],
            logged);
    }

    [Fact]
    public void TheStateEventIsLoggedOnlyWhenItsStateIsLeft()
    {
        var states = Make<QVStateBehaviorManager>(made => made.states = [new() { uuid = 1 }, new() { uuid = 2 }]);
        Make<AnalyticsExitState>(made => (made.eventName, made.state, made.reportMins) = ("Left", 2, false));
        // The second call enters state 2, which then lasts 3 s, and the third call leaves it. The
        // 1 s stays belong to state 1 and must log nothing.
        foreach (var seconds in new[] { 1f, 3f, 1f })
        {
            states.setToNextState();
            Run(seconds);
        }
        Load("[]");
        Assert.Equal(["Left|Duration (Sec)=3"], logged);
    }

    /// <summary>
    /// Four taps come from users A, A, B, B: no limit logs 4, once per user 2, and once or once per
    /// instance 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 4)]
    [InlineData(true, true, false, 2)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, false, true, 1)]
    public void AGenericEventKeepsToItsLimit(bool once, bool perUser, bool perInstance, int expected)
    {
        var tap = Make<AnalyticsGenericEvent>(made =>
            (made.eventName, made.once, made.perUser, made.acceptOncePerInstance) = ("Tap", once, perUser, perInstance));
        tap.setAnalyticProperty("Scene", "old");
        tap.setAnalyticProperty("Scene", "new");
        foreach (var user in "AABB")
        {
            QVUserData.currentUser = user.ToString();
            tap.raiseEvent();
        }
        Assert.Equal(Enumerable.Repeat("Tap|Scene=new", expected), logged);
    }

    [Fact]
    public void ASceneReportsAFirstTimeOncePerChild()
    {
        var scene = Make<VisitedScene>();
        foreach (var child in new[] { "ada", "ben", "ada" })
        {
            QVUserData.currentUser = child;
            scene.doEventOnce("First Visit");
        }
        Assert.Equal(["First Visit", "First Visit"], logged);
    }

    [Theory]
    [InlineData("SendLanguage", "|Setting=en")]
    [InlineData("SendLabels", "|Setting=Off")]
    [InlineData("SendAudioNotes", "|Setting=On")]
    [InlineData("SendPOI", "|Setting=Off")]
    [InlineData("SendColor", "|Setting=0.9529412,0.6313726,0")]
    [InlineData("None", "")]
    public void ASettingsEventCarriesItsSetting(string setting, string expected)
    {
        Load($"{{ components: [QVSettingsManager, AnalyticsSettingsEvent: {{ eventName: Tap, sendSetting: {setting} }}] }}");
        Step();
        // POI is the one setting changed here, so its "Off" comes from this toggle, while the
        // other rows show starting values.
        QVSettingsManager.sharedInstance.togglePOI();
        Find<AnalyticsSettingsEvent>().raiseEvent();
        Assert.Equal(["Tap" + expected], logged);
    }

    [Fact]
    public void OnlyTheChildsOwnChangesAreReported()
    {
        Load("""
            - name: Tray
              components:
                - QVSettingsManager
                - AnalyticsSettingsListener
                - AnalyticsSettingsEvent: { eventName: Tap Sound Button, sendSetting: SendSound }
                - AnalyticsGenericEvent: { eventName: Discover Sound, once: true }
            """);
        Step();
        QVSettingsManager.sharedInstance.toggleAudio();
        QVSettingsManager.sharedInstance.toggleAudio();
        // The first toggle raises both events, the second only the tap, because the discovery has
        // "once" set. Nothing is logged for the settings' own start in Step.
        Assert.Equal(["Discover Sound", "Tap Sound Button|Setting=Off", "Tap Sound Button|Setting=On"], logged);
    }

    [Fact]
    public void EnteringIsLoggedAtTheStartAFewFramesLaterAndOnResuming()
    {
        Make<DelayedAnalytics>(made => made.includeProductFlavor = true);
        Make<AnalyticsEnterScene>(made => made.eventName = "Enter");
        Step();
        // The delayed event must still be missing after one step.
        Assert.Equal(["Enter"], logged);
        Step();
        Host.Game.SetPaused(true);
        Host.Game.SetPaused(false);
        Assert.Equal(["Enter", "View Home Screen|product flavor=Google Play", "Enter"], logged);
    }

    sealed class VisitedScene : AnalyticsAbstractScene;
}
