using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using LiteNetLib;

namespace Anatomo.Runtime.Network;

/// <param name="IsFromGuide">Set by the transport, from the connection that the block came over.</param>
public readonly record struct PeerBlock(byte[] Data, bool IsFromGuide);

/// <summary>
/// A room of devices on the local network. The guide answers searches for its service type, and each client connects to the first
/// guide that answers and stays until that one leaves. The guide passes each client's blocks on to the others, marked as not its own.
/// </summary>
public sealed partial class PeerSession(string serviceType, string peerName, bool isGuide) : IDisposable
{
    public const int LargestBlock = 8 * 1024;
    public const string AddressSetting = "peer-discovery-address";

    const int DefaultPort = 47823;
    const int MostPeers = 128;
    const int MostWaitingBlocks = 4096;
    const byte Own = 0;
    const byte PassedOn = 1;

    static readonly TimeSpan SearchInterval = TimeSpan.FromSeconds(0.25);

    readonly byte[] search = Encoding.UTF8.GetBytes(serviceType + "?");
    readonly byte[] answer = Encoding.UTF8.GetBytes(serviceType + "!");
    readonly Queue<PeerBlock> received = new();
    NetManager? network;
    IPEndPoint? discovery;
    NetPeer? guide;
    long lastSearch;
    int overflowed;

    public int PeerCount => network?.ConnectedPeersCount ?? 0;

    /// <summary>A block that a guide sends to each client that joins.</summary>
    public byte[]? Greeting { get; set; }

    /// <summary>Opens a socket. Where there is no network the session simply has no peers.</summary>
    public void Start()
    {
        if (network is not null || (discovery = DiscoveryAddress()) is null)
            return;

        NetDebug.Logger ??= new TransportLog();
        network = new NetManager(Listener())
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = isGuide,
            MaxFragmentsCount = 32,
            MaxConnectAttempts = 4,
        };
        var local = IPAddress.IsLoopback(discovery.Address) ? discovery.Address : IPAddress.Any;
        if (network.Start(local, IPAddress.IPv6None, isGuide ? discovery.Port : 0))
            return;

        Log.Info($"{peerName} cannot open port {discovery.Port}; is another guide running on this machine?");
        network = null;
    }

    public void Dispose()
    {
        network?.Stop();
        (network, guide) = (null, null);
        received.Clear();
    }

    /// <summary>Sends to every peer. A block that is too large is dropped; one that is not reliable must fit a single packet.</summary>
    public void Send(ReadOnlySpan<byte> block, bool reliable = true)
    {
        if (block.Length <= LargestBlock)
            network?.SendToAll(Frame(Own, block), reliable
                || block.Length > 400 ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
    }

    /// <summary>Call once a frame: takes in what has arrived, and goes on searching while there is no guide.</summary>
    public void Poll()
    {
        network?.PollEvents();
        if (overflowed > 0)
            Log.Info($"Dropped {overflowed} messages from peers: {MostWaitingBlocks} were already waiting.");
        overflowed = 0;
        if (network is null || isGuide || guide is not null || Stopwatch.GetElapsedTime(lastSearch) < SearchInterval)
            return;

        lastSearch = Stopwatch.GetTimestamp();
        if (discovery!.Address.Equals(IPAddress.Broadcast))
            network.SendBroadcast(search, discovery.Port);
        else
            network.SendUnconnectedMessage(search, discovery);
    }

    public bool TryReceive(out PeerBlock block) => received.TryDequeue(out block);

    static byte[] Frame(byte origin, ReadOnlySpan<byte> block) => [origin, .. block];

    static IPEndPoint? DiscoveryAddress()
    {
        var devices = Game.Current.Devices;
        if (devices.Settings[AddressSetting] is not { } text)
            return devices.HasLocalNetwork ? new(IPAddress.Broadcast, DefaultPort) : null;

        if (IPEndPoint.TryParse(text, out var address) && address.AddressFamily == AddressFamily.InterNetwork)
            return devices.HasLocalNetwork || IPAddress.IsLoopback(address.Address)
                ? new(address.Address, address.Port == 0 ? DefaultPort : address.Port)
                : null;

        Log.Error($"The setting {AddressSetting} is not an address such as 192.168.1.20:{DefaultPort}.");
        return null;
    }

    EventBasedNetListener Listener()
    {
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveUnconnectedEvent += (sender, packet, _) => Discover(sender, packet.GetRemainingBytes());
        listener.ConnectionRequestEvent += Admit;
        listener.PeerConnectedEvent += Greet;
        listener.PeerDisconnectedEvent += (peer, _) => guide = peer == guide ? null : guide;
        listener.NetworkReceiveEvent += (peer, packet, _, _) => Receive(peer, packet.GetRemainingBytes());
        return listener;
    }

    void Discover(IPEndPoint sender, byte[] message)
    {
        if (isGuide && message.SequenceEqual(search))
            network!.SendUnconnectedMessage(answer, sender);
        else if (!isGuide && guide is null && sender.Port == discovery!.Port && message.SequenceEqual(answer))
            guide = network!.Connect(sender, serviceType);
    }

    void Admit(ConnectionRequest request)
    {
        if (isGuide && PeerCount < MostPeers)
            request.AcceptIfKey(serviceType);
        else
            request.RejectForce();
    }

    void Greet(NetPeer peer)
    {
        if (isGuide && Greeting is not null)
            peer.Send(Frame(Own, Greeting), DeliveryMethod.ReliableOrdered);
    }

    void Receive(NetPeer sender, byte[] frame)
    {
        if (frame.Length > LargestBlock + 1)
            Log.Info($"Dropped a message of {frame.Length - 1} bytes from a peer; a block holds at most {LargestBlock} bytes.");
        if (frame.Length is < 2 or > LargestBlock + 1)
            return;
        if (received.Count >= MostWaitingBlocks)
        {
            overflowed++;
            return;
        }

        var block = frame[1..];
        received.Enqueue(new(block, IsFromGuide: sender == guide && frame[0] == Own));
        if (isGuide)
            network!.SendToAll(Frame(PassedOn, block), DeliveryMethod.ReliableOrdered, sender);
    }

    /// <summary>
    /// Writes the transport's lines to the log. It writes one for each fragment of a message that has too many, so those are counted
    /// off, and a message that is dropped takes one line.
    /// </summary>
    sealed partial class TransportLog : INetLogger
    {
        readonly Dictionary<int, int> fragmentsToCome = [];

        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            var line = args.Length == 0 ? str : string.Format(str, args);
            if (TooManyFragments().Match(line) is not { Success: true } match || !int.TryParse(match.Groups[1].Value, out var count))
            {
                Log.Info(line);
                return;
            }

            lock (fragmentsToCome)
            {
                if (fragmentsToCome.Remove(count, out var left))
                {
                    if (left > 1)
                        fragmentsToCome[count] = left - 1;
                    return;
                }
                if (count > 1)
                    fragmentsToCome[count] = count - 1;
            }
            Log.Info($"Dropped a message of {count} fragments from a peer; a block holds at most {LargestBlock} bytes.");
        }

        [GeneratedRegex(@"^Invalid FragmentsTotal: (\d+)")]
        private static partial Regex TooManyFragments();
    }
}
