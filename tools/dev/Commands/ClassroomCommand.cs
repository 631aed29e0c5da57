/*
 * Times how long a scene request takes from the guide's button to the last client. Measure opens
 * the Guide scene, starts the clients as PeerSessions in the same process, waits until the guide
 * counts them all, then taps the button of one scene after another and keeps the slowest time.
 * Await steps the host meanwhile, and Follows tells when a client has got its request.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Anatomo.Dev.Playing;
using Anatomo.Runtime.Network;

namespace Anatomo.Dev.Commands;

static class ClassroomCommand
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static Command Create()
    {
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 30 };
        var command = new Command("classroom", "Times the guide's requests on their way to clients' sessions, on loopback.") { clients };
        command.SetAction(given => Reporting.Try(() => Measure(given.GetValue(clients))) ? 0 : 1);
        return command;
    }

    static void Measure(int count)
    {
        using var run = new Run(seed: 1);
        // The port lies between 20000 and 29999 and comes from the process id, so that concurrent
        // processes rarely collide: id 123456 gives 23456.
        Game.Current.Devices.Settings[PeerSession.AddressSetting] = $"127.0.0.1:{20000 + Environment.ProcessId % 10000}";
        run.KeepRealTime();
        run.Open("Guide");
        var guide = Stage.Find<QVMultiplayerController>()!;
        var clients = Enumerable.Range(0, count).Select(i => new PeerSession(guide._serviceId, $"Client {i}", isGuide: false)).ToList();
        clients.ForEach(client => client.Start());
        // Clients are polled only at the end of a frame, so they make progress only while the host
        // is being stepped, as Await does.
        run.Host.FrameEnded += () => clients.ForEach(client => client.Poll());
        Await(run, () => guide.multipeerSession.PeerCount == count);

        var scenes = Catalog.LoadNow<QVGuideData>(QVGuideData.CatalogKey)!._navigationData.ConvertAll(data => data._navigateTo);
        var slowest = scenes.Max(scene =>
        {
            var clock = Stopwatch.StartNew();
            var waiting = clients.ToList();
            run.Hand.Tap(Targets.Point($"To {scene}"));
            // RemoveAll returns a count, so the first half is always true; it is there to strike
            // off the clients served since the last frame. The second half decides.
            Await(run, () => waiting.RemoveAll(client => Follows(client, scene)) >= 0 && waiting.Count == 0);
            return clock.ElapsedMilliseconds;
        });
        Console.WriteLine($"All {count} clients got all {scenes.Count} requests; from press to last client took at most {slowest} ms.");
        clients.ForEach(client => client.Dispose());
    }

    /// <summary>Reports the scene back, as a real client does.</summary>
    static bool Follows(PeerSession client, string scene)
    {
        // Blocks that are not the guide's, or do not name the scene, are read and dropped. The
        // quotes around the name keep a scene from matching a longer name that contains it. Blocks
        // after the match stay queued for a later call.
        while (client.TryReceive(out var block))
        {
            if (!block.IsFromGuide || !Encoding.UTF8.GetString(block.Data).Contains($"\"{scene}\""))
                continue;

            client.Send(block.Data);
            return true;
        }
        return false;
    }

    static void Await(Run run, Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame. The
        // ten seconds apply to each call anew.
        for (var clock = Stopwatch.StartNew(); !condition(); run.Host.Step())
        {
            if (clock.Elapsed > Patience)
                throw new PlayFailure("A client was left out.");
        }
    }
}
