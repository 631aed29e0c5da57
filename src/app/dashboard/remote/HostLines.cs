using System.Collections.Concurrent;

namespace Anatomo.Dashboard.Remote;

/// <summary>Stands in for a hosting page: each line of a text stream is a message's name, a blank, and its argument.</summary>
public sealed class HostLines : Component
{
    const string ObjectName = "Host Lines";

    readonly ConcurrentQueue<string> lines = new();

    /// <summary>Call before the boot scene is loaded, which then waits for "Initialize".</summary>
    public static HostLines Listen(TextReader stream)
    {
        QVSchoolsController.isHosted = true;
        var host = new SceneObject(ObjectName) { SurvivesSceneLoads = true }.Add<HostLines>();
        new Thread(() => host.ReadAll(stream)) { IsBackground = true, Name = ObjectName }.Start();
        return host;
    }

    protected override void OnFrame()
    {
        if (QVSchoolsReceiver.sharedInstance.OrNull() is { } receiver && lines.TryDequeue(out var line))
            Deliver(line, receiver);
    }

    static void Deliver(string line, QVSchoolsReceiver receiver)
    {
        var words = line.Split(' ', 2);
        var isMessage = words[0] is nameof(receiver.Initialize) or nameof(receiver.ChangeScene) or nameof(receiver.ChangeSettings);
        if (isMessage && words is [var name, var argument] && Json.Parse(argument) is JsonObject)
            receiver.Owner.Send(name, argument);
        else
            Log.Info($"Skipped a line from the host: {line[..Math.Min(line.Length, 80)]}");
    }

    void ReadAll(TextReader stream)
    {
        while (stream.ReadLine() is { } line)
            lines.Enqueue(line);
    }
}
