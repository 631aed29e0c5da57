/*
 * Sets a game client against Forger, a bare LiteNetLib peer that listens on the room's address,
 * answers searches, accepts connections and sends hand-written messages. Both tests attach
 * Forger.Poll to Host.FrameEnded, so network events are handled as frames are stepped. Blocks
 * carry one leading byte in both directions: Say writes it as 0, and the receiving handler strips
 * it before the text goes into Heard.
 */
using System.Net;
using System.Text;
using LiteNetLib;

namespace Anatomo.Tests.Dashboard.Remote;

/// <summary>A stranger that answers a client's search and sends it what no real guide would.</summary>
public sealed class ForgedGuideTests : PeerTest
{
    static readonly string[] NotOffered = ["Guide", "GuidePreLaunch", "Scene Dashboard", "Boot", "DetermineOpeningScene", "Quorvel Dashboard"];

    [Fact]
    public void AClientFollowsOnlyToScenesOnOfferAndGoesOnFollowing()
    {
        using var forger = new Forger(Address);
        Host.FrameEnded += forger.Poll;
        Open("GuidePreLaunch");
        Hand.Tap(CenterOf("Follow"));
        StepUntil(() => forger.Heard.Contains("""{"load":"BodyScene"}"""));

        foreach (var scene in NotOffered)
        {
            forger.Say($$"""{"load":"{{scene}}"}""");
            // The log line proves that the message arrived, so staying in BodyScene afterwards is
            // a refusal and not a delay.
            StepUntil(() => Host.LogLines.Any(line => line.Text == $"load : {scene}"));
            Run(1.5f);
            Assert.Equal("BodyScene", Stage.SceneName);
            Assert.DoesNotContain(Stage.FindAll<QVMultiplayerController>(), controller => controller.isGuide);
            // The quotes matter: the "load : " line names the scene without them and is not
            // counted.
            Assert.Single(Host.LogLines, line => line.Text.Contains($"\"{scene}\""));
        }

        // Even turns ask for a refused scene and odd turns send JSON that breaks off. For i = 14
        // the index is 7 % 6 = 1. Delivery is ordered, so Heart loads after the client has got
        // through all 2000.
        for (var i = 0; i < 2000; i++)
            forger.Say(i % 2 == 0 ? $$"""{"load":"{{NotOffered[i / 2 % NotOffered.Length]}}"}""" : """{"load":""");
        forger.Say("""{"load":"Heart"}""");
        StepUntil(() => Stage.SceneName == "Heart");
        StepUntil(() => forger.Heard.Contains("""{"load":"Heart"}"""));
    }

    [Fact]
    public void AMessageTooLargeToTakeIsDroppedWithOneLine()
    {
        using var console = new StringWriter();
        var standardOutput = Console.Out;
        // Lines may go to the console instead of the host's log, so both are collected.
        // Console.Out is shared by the whole process and must be put back even when an assertion
        // fails.
        Console.SetOut(console);
        try
        {
            using var forger = new Forger(Address);
            Host.FrameEnded += forger.Poll;
            Open("Play Room");
            Make<QVGuideLoadClient>(loader => loader._guideClientPrefab = Templates.Find("guide-client")!).loadClient();
            StepUntil(() => forger.PeerCount == 1);

            // Four messages must give four lines in total. The repeated size shows that a second
            // drop is reported again, and "after" shows that the connection outlives them.
            foreach (var size in (int[])[100_000, 100_000, 120_000, 20_000])
                forger.Say($$"""{"event":"{{new string('x', size)}}"}""");
            forger.Say("""{"action":{"id":"after"}}""");
            StepUntil(() => Host.LogLines.Any(line => line.Text == "Action: after"));
            Step();
        }
        finally
        {
            Console.SetOut(standardOutput);
        }
        var lines = Host.LogLines.Select(line => line.Text).Concat(console.ToString().Split('\n'));
        Assert.Equal(4, lines.Count(line => line.Contains("Dropped a message") || line.Contains("Fragment")));
    }

    /// <summary>Plays a guide on the room's address with the transport alone.</summary>
    sealed class Forger : IDisposable
    {
        readonly NetManager network;

        public Forger(IPEndPoint address)
        {
            var listener = new EventBasedNetListener();
            // The handlers use network before it is assigned below. That works because LiteNetLib
            // raises these events from PollEvents, which runs after the constructor.
            listener.NetworkReceiveUnconnectedEvent += (sender, packet, _) =>
            {
                // A search is a text ending in "?", and the answer is the same text ending in "!":
                // "room?" gets "room!".
                if (Encoding.UTF8.GetString(packet.GetRemainingBytes()) is var text && text.EndsWith('?'))
                    network!.SendUnconnectedMessage(Encoding.UTF8.GetBytes(text[..^1] + "!"), sender);
            };
            listener.ConnectionRequestEvent += request => request.Accept();
            listener.NetworkReceiveEvent += (_, packet, _, _) => Heard.Add(Encoding.UTF8.GetString(packet.GetRemainingBytes()[1..]));
            network = new NetManager(listener) { UnconnectedMessagesEnabled = true, IPv6Enabled = false };
            network.Start(address.Address, IPAddress.IPv6None, address.Port);
        }

        public List<string> Heard { get; } = [];

        public int PeerCount => network.ConnectedPeersCount;

        /// <summary>
        /// Reaches connected peers alone, so a test has to wait for the client before it speaks.
        /// </summary>
        public void Say(string text) => network.SendToAll([0, .. Encoding.UTF8.GetBytes(text)], DeliveryMethod.ReliableOrdered);

        public void Poll() => network.PollEvents();

        public void Dispose() => network.Stop();
    }
}
