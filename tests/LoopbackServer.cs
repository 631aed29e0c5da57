/*
 * Serves canned HTTP replies on a loopback port. The constructor starts the listener and leaves
 * Serve running in the background, which takes one connection at a time, records the request in
 * Requests and writes back what the answer function gives for its path. Reply builds a well-formed
 * response for tests that want one.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Anatomo.Tests;

/// <summary>Answers every HTTP request with whatever bytes a test gives for its path, well-formed or not.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<string, byte[]> answer;

    public LoopbackServer(Func<string, byte[]> answer)
    {
        this.answer = answer;
        listener.Start();
        // Read after Start, as port 0 lets the system pick a free port that is known only then.
        Address = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>Each request's path and, after a blank, its body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public static byte[] Reply(string body, int status = 200) => Reply(Encoding.UTF8.GetBytes(body), status);

    public static byte[] Reply(byte[] body, int status = 200) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var path = (await reader.ReadLineAsync())!.Split(' ')[1];
            var body = Array.Empty<char>();
            while (await reader.ReadLineAsync() is { Length: > 0 } header)
                body = header.Split(": ") is ["Content-Length", var length] ? new char[int.Parse(length)] : body;
            if (body.Length > 0)
                await reader.ReadBlockAsync(body);
            // Recorded before the reply goes out, so a test that has its response finds the
            // request here.
            Requests.Enqueue($"{path} {new string(body)}".TrimEnd());
            await client.GetStream().WriteAsync(answer(path));
        }
    }
}
