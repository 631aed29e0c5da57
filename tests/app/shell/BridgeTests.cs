/*
 * Exercises the calls by which the app reaches its host and the device: dialogs, permissions,
 * speech, mail signup, host messages and cloud values. Many of these calls answer by sending a
 * named message to a scene object, so each test makes one BridgeListener, passes its name along
 * and reads the answers from Heard. Devices are swapped or set to null through Devices to play a
 * desktop that lacks them. The signup tests talk to a real local HTTP server and step the game
 * until the answer is delivered.
 */
using System.Net;
using System.Net.Sockets;

namespace Anatomo.Tests.Shell;

public class BridgeTests : GameTest
{
    const string Key = "s3cret-key";

    readonly BridgeListener listener;

    public BridgeTests() => listener = Make<BridgeListener>();

    static DeviceSet Devices => Game.Current.Devices;

    /// <summary>
    /// With no dialog service at all (null) the alert counts as agreed and answers "1".
    /// </summary>
    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    [InlineData(null, "1")]
    public void AConfirmationAnswersWhatTheUserChose(bool? choice, string answer)
    {
        Devices.Dialogs = choice is { } agrees ? new FakeDialogs { Answer = agrees } : null;
        External.DashboardShowConfirmAlert("Delete", "Sure?", "No", "Yes", listener.Name, "Succeeded");
        // No object has this name, so the second answer reaches no one and Heard keeps a single
        // entry.
        External.DashboardShowConfirmAlert("Delete", "Sure?", "No", "Yes", "Nobody", "Succeeded");
        Assert.Equal([$"ok {answer}"], listener.Heard);
        AssertLogged("ALERT: Delete >>> Sure? [No] [Yes]");
    }

    [Fact]
    public void OnlyAYesToTheMicrophoneIsRemembered()
    {
        Devices.Locale = "de_DE";
        App.Preload();
        var permissions = new DialogPermissions();
        Host.Dialogs.Answer = false;
        Assert.False(permissions.Request(Permission.Microphone));
        Host.Dialogs.Answer = true;
        Assert.True(permissions.Request(Permission.Microphone));
        // Two dialogs for two requests show that the refusal was not stored: the second request
        // had to ask again.
        Assert.Equal(2, Host.Dialogs.Shown.Count(dialog => dialog.Message.Contains("Mikrofon")));

        Host.Restart();
        // After the restart the stored yes answers without a dialog, and it covers the microphone
        // only, not the camera.
        Assert.Equal((true, false), (permissions.Request(Permission.Microphone), permissions.IsGranted(Permission.Camera)));
        Assert.Empty(Host.Dialogs.Shown);
    }

    [Fact]
    public void SpeechGetsReadingOrderAndFinishesWhenTheVoiceDoes()
    {
        var finished = 0;
        SpeechCompletionHandler.SpeechFinished += () => finished++;
        Make<SpeechCompletionHandler>();
        Step();
        ExternalSpeech.SpeakText("cut off", "en", 1f, 0.5f, 1f);
        // ProcessTranslation turns the Hebrew into drawing order, and SpeakText has to turn it
        // back for the voice. This call also cuts off the first text, which must not count as
        // finished.
        ExternalSpeech.SpeakText(DATA_Dashboard.ProcessTranslation("he", "לב"), "he", 1f, 0.5f, 1f);
        Step();
        Assert.Equal(("לב", 0), (Host.Speech.Spoken[^1].Text, finished));
        Run(1f);
        Assert.Equal(1, finished);

        // Without a voice nothing could ever report the end, so SpeakText raises SpeechFinished
        // itself, before any further step.
        Devices.Speech = null;
        ExternalSpeech.SpeakText("heart", "en", 1f, 0.5f, 1f);
        Assert.Equal(2, finished);
    }

    /// <summary>
    /// The 307 points back to the same address. It must be reported as a failure and not followed,
    /// or the address and the key would be posted again.
    /// </summary>
    [Theory]
    [InlineData(200, "ok ")]
    [InlineData(500, "failed The mail list answered with status 500.")]
    [InlineData(307, "failed The mail list answered with status 307.")]
    public async Task ASignupIsPostedAndItsOutcomeDelivered(int status, string outcome)
    {
        using var server = new HttpListener();
        var url = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(url);
        server.Start();
        Submit(url);

        // The request has to be taken and its body read before the response is closed. The outcome
        // can only arrive after that.
        var exchange = await server.GetContextAsync();
        Assert.Equal("""{"email":"a@example.org","source":"app"}""", await new StreamReader(exchange.Request.InputStream).ReadToEndAsync());
        Assert.Equal($"Bearer {Key}", exchange.Request.Headers["Authorization"]);
        (exchange.Response.StatusCode, exchange.Response.RedirectLocation) = (status, url);
        exchange.Response.Close();
        Assert.Equal(outcome, await Outcome());
    }

    /// <summary>
    /// The rows fail at three stages: no address set, plain http to another machine, and a loopback
    /// address, where http is accepted but nothing listens.
    /// </summary>
    [Theory]
    [InlineData(null, "No mail list")]
    [InlineData("http://example.invalid/", "must begin with https")]
    [InlineData("http://127.0.0.1:1/", "could not be reached")]
    public async Task ASignupThatGoesNowhereFails(string? url, string reason)
    {
        Submit(url);
        Assert.Matches($"^failed .*{reason}", await Outcome());
        Assert.DoesNotContain(Host.LogLines, line => line.Text.Contains(Key));
    }

    [Fact]
    public void TheHostsMessagesAreReadForgivinglyByTheFirstReceiver()
    {
        var (first, second) = (Make<QVSchoolsReceiver>(), Make<QVSchoolsReceiver>());
        var initialized = 0;
        QVSchoolsReceiver.receiverInitialized += _ => initialized++;
        // The first three messages hold nothing usable. The fourth gives the number 7 as "7",
        // turns "a_b" into "a b" and drops the null. In the last, a null userId and layers that
        // are no list leave the earlier values standing, so two messages count.
        foreach (var message in new[] { "", "[]", "{", """{"userId":7,"layers":["a_b",null]}""", """{"userId":null,"layers":"c"}""" })
            first.Initialize(message);
        Step();

        Assert.Equal((2, "7", false), (initialized, first.userId, second.Exists()));
        Assert.Equal(["a b"], first.startingLayers);
    }

    [Fact]
    public void AStateIsToldOnceIfSoSet()
    {
        List<string> told = [];
        QVSchoolsController.Sent += (_, state) => told.Add(state);
        // The scene is loaded twice: the fireOnce event is told on the first visit only, the
        // SceneLoad event on both, and the one set to Start not at all.
        for (var visit = 0; visit < 2; visit++)
        {
            Load("""
                - { name: Once, components: [{ QVSchoolsStateEvent: { fireOnce: true } }] }
                - { name: Never, components: [{ QVSchoolsStateEvent: { fireOn: Start, stateKey: Never } }] }
                - { name: Always, components: [{ QVSchoolsStateEvent: { fireOn: SceneLoad, stateKey: Loaded } }] }
                """);
            Step();
        }
        Assert.Equal(["Test", "Loaded", "Loaded"], told);
    }

    [Fact]
    public void TheFixedAnswersHoldTogether()
    {
        Assert.Equal(External.DashboardGetColor(), External.DashboardGetColorAt(External.DashboardGetColorIndex()));
        External.DashboardSetColor("not listed");
        Assert.Equal("221,69,69", External.DashboardGetColor());
        Assert.Equal(new Rect(0.9f, 0.9f, 0.07f, 0.07f), GameCenterCoordinator.accessPointFrameRect());

        External.DashboardPrintDocument("project.yaml", listener.Name, "Succeeded", "Failed");
        External.DashboardPrintDocument("none.pdf", listener.Name, "Succeeded", "Failed");
        Assert.Equal(["ok 1", "failed File Does Not Exist: none.pdf"], listener.Heard);
        CloudKVStorage.cloudSetString("shared", "at once");
        // The value must be in the file without a step or an explicit save.
        Assert.Contains("at once", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void ServicesThatTheDesktopLacksOnlyLogAndNeverAnswer()
    {
        QVCloudExternal.InitializeCloudContainer("family");
        QVCloudExternal.AddRecordToCloud("7", "saves", "master", "", "Ada", "", "", commit: true);
        QVReachability.startMonitoringReachability(listener.Name, "Succeeded");
        IOSAssetsLibrary.AssetsLibraryInit();
        Assert.False(QVUserImageLibrary.ShowPhotoLibrary(listener.Name, "Succeeded"));
        Assert.False(QVUserImageLibrary.IsLoaded() || IOSAssetsLibrary.AssetsLibraryIsLoaded());
        // Two frames give a late answer the chance to arrive before Heard is checked.
        Step(2);

        Assert.Empty(listener.Heard);
        AssertLogged("stub: adding this record to the cloud: 7 saves");
    }

    [Fact]
    public void CloudValuesOutliveClearingAndBelongToNoChild()
    {
        CloudKVStorage.cloudSetInt("visits", 3);
        CloudKVStorage.cloudSetFloat("height", 1.25f);
        // The new user becomes the current one, so values kept per child would be out of reach
        // from here on.
        QVUserData.createNewUser(setToCurrentUser: true);
        CloudKVStorage.cloudClearAll();
        Assert.Equal((3, 1.25f), (CloudKVStorage.cloudGetInt("visits"), CloudKVStorage.cloudGetFloat("height")));
        Assert.Equal("", CloudKVStorage.cloudGetString("unset"));
    }

    /// <summary>
    /// Port 0 lets the system pick an unused port. The probe is disposed on return, which frees the
    /// port for the HttpListener, whose prefix needs a fixed number.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    void Submit(string? url)
    {
        (Devices.Settings[QVEmail.UrlSetting], Devices.Settings[QVEmail.KeySetting]) = (url, Key);
        QVEmail.submitEmail("a@example.org", "app", listener.Name, "Succeeded", "Failed");
    }

    /// <summary>
    /// Answers are delivered while the game steps, so waiting alone would not bring one. The loop
    /// gives up after 4000 tries of 5 ms, about 20 seconds at least, and Single then fails on no
    /// answer as well as on two.
    /// </summary>
    async Task<string> Outcome()
    {
        for (var tries = 0; listener.Heard.Count == 0 && tries < 4000; tries++)
        {
            await Task.Delay(5);
            Step();
        }
        return Assert.Single(listener.Heard);
    }

    /// <summary>
    /// The bridge finds these methods by the strings "Succeeded" and "Failed", so a renamed method
    /// would compile and hear nothing.
    /// </summary>
    public sealed class BridgeListener : Component
    {
        public List<string> Heard { get; } = [];

        void Succeeded(string answer) => Heard.Add($"ok {answer}");

        void Failed(string reason) => Heard.Add($"failed {reason}");
    }
}
