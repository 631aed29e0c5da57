namespace Anatomo.Dashboard.Remote;

/// <summary>Stands in for a hosting page: each line of a text stream is a message's name, a blank, and its argument.</summary>
public sealed class HostLines : Component
{
    /// <summary>A longer line is dropped unread.</summary>
    public const int LongestLine = 8 * 1024;

    const string ObjectName = "Host Lines";

    // The reader waits while this much is waiting, so that a host that writes faster than frames go by cannot fill the memory.
    const int MostWaitingCharacters = 4 * 1024 * 1024;

    readonly Queue<string> lines = new();
    int waitingCharacters;

    /// <summary>Call before the boot scene is loaded, which then waits for "Initialize".</summary>
    public static HostLines Listen(TextReader stream)
    {
        QVSchoolsController.isHosted = true;
        var host = new SceneObject(ObjectName) { SurvivesSceneLoads = true }.Add<HostLines>();
        new Thread(() => host.ReadAll(stream)) { IsBackground = true, Name = ObjectName }.Start();
        return host;
    }

    /// <summary>Hands on everything that has arrived. Of several scene changes only the last is made, as it is the one that stands.</summary>
    protected override void OnFrame()
    {
        if (QVSchoolsReceiver.sharedInstance.OrNull() is not { } receiver || TakeAll() is not { Length: > 0 } waiting)
            return;

        var messages = Array.ConvertAll(waiting, Message);
        var lastSceneChange = Array.FindLastIndex(messages, message => message?.Name == nameof(receiver.ChangeScene));
        var (skipped, firstSkipped) = (0, "");
        for (var i = 0; i < messages.Length; i++)
        {
            if (messages[i] is not var (name, argument))
                firstSkipped = skipped++ == 0 ? waiting[i] : firstSkipped;
            else if (name != nameof(receiver.ChangeScene) || i == lastSceneChange)
                receiver.Owner.Send(name, argument);
        }

        if (skipped > 0)
            Log.Info($"Skipped a line from the host: {Shortened(firstSkipped)}");
        if (skipped > 1)
            Log.Info($"Skipped {skipped - 1} more lines from the host.");
    }

    static string Shortened(string line) => line[..Math.Min(line.Length, 80)];

    static (string Name, string Argument)? Message(string line)
    {
        var words = line.Split(' ', 2);
        var isMessage = words[0] is nameof(QVSchoolsReceiver.Initialize) or nameof(QVSchoolsReceiver.ChangeScene)
            or nameof(QVSchoolsReceiver.ChangeSettings);
        return isMessage && words is [var name, var argument] && Json.Parse(argument) is JsonObject ? (name, argument) : null;
    }

    string[] TakeAll()
    {
        lock (lines)
        {
            string[] all = [.. lines];
            lines.Clear();
            waitingCharacters = 0;
            Monitor.PulseAll(lines);
            return all;
        }
    }

    void Add(string line)
    {
        lock (lines)
        {
            while (waitingCharacters > MostWaitingCharacters)
                Monitor.Wait(lines);
            lines.Enqueue(line);
            waitingCharacters += line.Length;
        }
    }

    void ReadAll(TextReader stream)
    {
        var buffer = new char[4096];
        var line = new System.Text.StringBuilder();
        var isTooLong = false;
        int count;
        while ((count = stream.Read(buffer)) > 0)
        {
            for (var start = 0; start < count;)
            {
                var rest = buffer.AsSpan(start, count - start);
                var end = rest.IndexOf('\n');
                var piece = end < 0 ? rest : rest[..end];
                if (!isTooLong && line.Length + piece.Length > LongestLine)
                {
                    isTooLong = true;
                    line.Append(piece[..Math.Min(piece.Length, 80)]);
                    Log.Info($"Skipped a line from the host of more than {LongestLine} characters: {Shortened(line.ToString())}");
                }
                else if (!isTooLong)
                {
                    line.Append(piece);
                }
                if (end < 0)
                    break;

                if (!isTooLong)
                    Add(line.ToString().TrimEnd('\r'));
                (line.Length, isTooLong, start) = (0, false, start + end + 1);
            }
        }
        if (line.Length > 0 && !isTooLong)
            Add(line.ToString().TrimEnd('\r'));
    }
}
