/*
 * Gives each test a free loopback address and writes it into the device settings, so that the game
 * and the test's own PeerSession peers meet in the same room. Join starts a peer and registers it
 * in others, and PollOthers, run after each frame, moves what it receives into the list that
 * HeardBy returns.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Anatomo.Runtime.Network;

namespace Anatomo.Tests.Dashboard.Remote;

/// <summary>Puts the game in a room on loopback, in which the test plays the other devices.</summary>
public abstract class PeerTest : GameTest
{
    readonly Dictionary<PeerSession, List<string>> others = [];

    protected PeerTest()
    {
        // Port 0 lets the system pick a free one. The probe is closed when the constructor ends,
        // which frees the port for the sessions.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Address = (IPEndPoint)probe.Client.LocalEndPoint!;
        Game.Current.Devices.Settings[PeerSession.AddressSetting] = Address.ToString();
        Host.FrameEnded += PollOthers;
    }

    protected IPEndPoint Address { get; }

    public override void Dispose()
    {
        // A test may have disposed a peer already. It stays registered, so it is polled and
        // disposed again.
        foreach (var other in others.Keys)
            other.Dispose();
        base.Dispose();
    }

    protected static void Say(PeerSession from, string text) => from.Send(Encoding.UTF8.GetBytes(text));

    protected PeerSession Join(bool asGuide = false, string serviceType = "quorvelAR")
    {
        var session = new PeerSession(serviceType, "Test", asGuide);
        session.Start();
        others[session] = [];
        return session;
    }

    protected List<string> HeardBy(PeerSession session) => others[session];

    void PollOthers()
    {
        // Join must not be called from within this loop, as adding to a dictionary while it is
        // enumerated throws.
        foreach (var (session, heard) in others)
        {
            session.Poll();
            while (session.TryReceive(out var block))
                heard.Add(Encoding.UTF8.GetString(block.Data));
        }
    }
}
