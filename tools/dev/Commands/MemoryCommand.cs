/*
 * Shows whether memory grows as scenes are visited over and over. Each round opens every playable
 * scene for 90 steps and then prints one line, to be compared with the earlier rounds by eye. No
 * limit is enforced; only an exception gives exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class MemoryCommand
{
    const int FramesInEachScene = 90;

    public static Command Create()
    {
        var rounds = new Option<int>("--rounds") { DefaultValueFactory = _ => 10 };
        var command = new Command("memory", "Visits every scene again and again at 1920x1080, and prints the memory held.") { rounds };
        command.SetAction(given => Reporting.Try(() => Measure(given.GetValue(rounds))) ? 0 : 1);
        return command;
    }

    static void Measure(int rounds)
    {
        using var run = new Run(seed: 1);
        using var player = new BandPlayer();
        var picture = new DisplayList();
        Run.Resize("1920x1080");
        // Drawing each frame brings the memory used by rendering into the figures, beside that of
        // the scenes.
        run.Host.FrameEnded += () =>
        {
            Rendering.Record(picture);
            player.Play(picture);
        };

        for (var round = 1; round <= rounds; round++)
        {
            foreach (var scene in BenchCommand.PlayableScenes)
            {
                // Leaving a scene collects garbage in the app too.
                Garbage.Collect();
                run.Open(scene);
                run.Host.Step(FramesInEachScene);
            }

            // The forced collection leaves out garbage that merely awaits collection. Shifting by
            // 20 bits turns bytes into whole megabytes: 209,715,200 becomes 200.
            var managed = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            Console.WriteLine(
                $"round {round}: {process.WorkingSet64 >> 20} MB, peak {process.PeakWorkingSet64 >> 20} MB, managed {managed >> 20} MB");
        }
    }
}
