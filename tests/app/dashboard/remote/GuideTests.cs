/*
 * Covers both ends of a guided lesson: how a received text turns into events, how the guide's
 * screen steers a client, and how a client tells its guide from other peers. The first tests pass
 * texts straight to receive, while the later ones talk through PeerSession peers that PeerTest
 * polls after each frame. What those peers hear gathers in HeardBy, so the tests step frames until
 * an expected text turns up there.
 */
using System.Net.Sockets;
using Anatomo.Runtime.Network;

namespace Anatomo.Tests.Dashboard.Remote;

public sealed class GuideTests : PeerTest
{
    static QVGuideSceneController Guide => Find<QVGuideSceneController>();

    /// <summary>
    /// A load hides an action in the same message, and both count from the guide alone, while
    /// settings count from either side. Missing audio and labels become True and a lang that is no
    /// text becomes empty, but an audio that is no boolean discards the whole message.
    /// </summary>
    [Theory]
    [InlineData("""{"load":"Ear","action":{"id":"x"}}""", true, "load Ear")]
    [InlineData("""{"load":"Ear"}""", false, "")]
    [InlineData("""{"action":{"id":7}}""", true, "action 7")]
    [InlineData("""{"action":{"id":7}}""", false, "")]
    [InlineData("""{"action":{}}""", true, "")]
    [InlineData("""{"settings":{}}""", false, "settings True True ")]
    [InlineData("""{"settings":{"audio":false,"lang":3}}""", true, "settings False True ")]
    [InlineData("""{"settings":{"audio":"no"}}""", true, "")]
    [InlineData("""{"event":5}""", false, "event ")]
    [InlineData("""{"load":"a","load":""", true, "")]
    [InlineData("[1]", true, "")]
    public void AClientUnderstandsOnlyWellFormedMessagesFromTheRightSender(string text, bool isFromGuide, string expected)
    {
        var heard = "";
        var controller = Make<QVMultiplayerController>();
        controller.SceneLoadRequest += (_, scene) => heard += $"load {scene}";
        controller.ActionRequest += (_, id) => heard += $"action {id}";
        controller.OnEvent += (_, properties) => heard += $"event {properties}";
        controller.SceneSettingsReceived += (_, audio, labels, language) => heard += $"settings {audio} {labels} {language}";
        controller.receive(text, isFromGuide);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void ReportsAndTicksBeforeThereIsAnythingToShowAreIgnored()
    {
        App.Start("Guide");
        Find<QVMultiplayerController>().receive("""{"load":"Ear"}""", isFromGuide: false);
        // No question exists yet, so this call has to return without doing anything.
        Guide.markCurrentQuestionAsComplete();
        Assert.Null(Guide.currentQuestion);
    }

    [Fact]
    public void TheGuideSteersALateClientAndPagesThroughItsQuestions()
    {
        Open("Guide");
        Step(2);
        // Heart is chosen before anyone has joined, so the client has to be told of it on joining.
        // The stranger uses another service type and stays unconnected.
        Hand.Tap(CenterOf("To Heart(Clone)"));
        var (client, stranger) = (Join(), Join(serviceType: "other"));
        StepUntil(() => HeardBy(client).Contains("""{"load":"Heart"}"""));
        Assert.Equal(("Connected to 1 peers", 0), (Find<CanvasText>("Status").Text, stranger.PeerCount));

        Say(client, """{"load":"Heart"}""");
        StepUntil(() => Guide.currentQuestion is not null);
        Step();
        // Previous goes from question 1 round to 3 of 3, which is not ticked and so has nothing to
        // undo. Next goes round to question 1, whose tick has been kept.
        Hand.Tap(CenterOf("Tick"));
        Hand.Tap(CenterOf("Previous"));
        Assert.Equal(("3", "3", false), (Guide._questionCounter.Text, Guide._questionTotalCount.Text, Guide._undoButton.Interactable));
        Hand.Tap(CenterOf("Next"));
        Assert.Equal(("How many chambers can you count?", true), (Find<RichText>("Question").Text, Guide.currentQuestion!.completed));

        Hand.Tap(CenterOf("Sound button"));
        StepUntil(() => HeardBy(client).Contains("""{"settings":{"labels":false,"lang":"en","audio":false}}"""));
    }

    [Fact]
    public void AClientObeysOnlyItsGuideAndFindsTheNextOne()
    {
        var guide = Join(asGuide: true);
        var rogue = Join();
        Open("Play Room");
        Make<QVGuideLoadClient>(loader => loader._guideClientPrefab = Templates.Find("guide-client")!).loadClient();
        StepUntil(() => guide.PeerCount == 2);
        // Loading the room again shows that the client survives a scene change. The navigation
        // controller is fetched afterwards, so its existence later proves that no further load
        // happened, not even of the same scene.
        SceneLoader.LoadNow("Play Room");
        var (scene, actions) = (Find<QVNavigationController>(), new List<string>());
        QVGuideClientController.ActionRequest += (_, id) => actions.Add(id);

        using var forger = new UdpClient(new System.Net.IPEndPoint(Address.Address, 0));
        // Sends 900 bytes that count up and wrap after 255, from a socket that belongs to no
        // session.
        forger.Send([.. Enumerable.Range(0, 900).Select(i => (byte)i)], Address);
        Say(rogue, """{"load":"Widgets"}""");
        Say(rogue, """{"action":{"id":"forged"}}""");
        // The padding pushes this text past LargestBlock, so the guide must hear one settings text
        // and not two.
        Say(rogue, $$"""{"settings":{"audio":true,"padding":"{{new string('x', PeerSession.LargestBlock)}}"} }""");
        // Even the guide is refused when it names a scene by a path.
        Say(guide, """{"load":"../scenes/Widgets"}""");
        Say(rogue, """{"settings":{"audio":false}}""");
        StepUntil(() => !QVSettingsManager.sharedInstance.audioOn());
        QVGuideClientController.sendEvent(new() { ["bites"] = 3 });
        StepUntil(() => HeardBy(guide).Contains("""{"event":{"bites":3}}"""));
        Run(1f);
        Assert.True(scene.Exists() && actions.Count == 0);
        Assert.Single(HeardBy(guide), text => text.Contains("settings"));

        guide.Dispose();
        guide = Join(asGuide: true);
        StepUntil(() => guide.PeerCount == 2);
        Say(guide, """{"action":{"id":"real"}}""");
        Say(guide, """{"load":"Tooth"}""");
        StepUntil(() => Stage.SceneName == "Tooth");
        // The forged action was sent long before, so a list holding "real" alone shows that it was
        // dropped and not queued.
        Assert.Equal(["real"], actions);
    }
}
