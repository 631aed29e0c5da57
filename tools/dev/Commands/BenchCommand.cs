/*
 * Measures how fast scenes load and how long their frames take. Create picks the scene names,
 * Measure produces one BenchResult for each, and Print writes them as a table or as JSON. The
 * names are mapped lazily, so the measuring happens while Print enumerates: table rows appear one
 * by one, whereas JSON comes at the end. A single Reporting.Try surrounds it all, so the first
 * failing scene ends the command with exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class BenchCommand
{
    const string WindowSize = "1920x1080";
    const float IdleSeconds = 8f;

    public static IEnumerable<string> PlayableScenes => Content.ShippedScenes.Except(SceneLoader.NumberedScenes);

    public static Command Create()
    {
        var scenes = new Argument<string[]>("SCENE")
        {
            Description = "By default, every scene that can be played.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var json = new Option<bool>("--json");
        var command = new Command("bench", $"Times each scene at {WindowSize} in its busiest play-through, drawing included.")
        {
            scenes, json,
        };
        command.SetAction(given => Reporting.Try(() =>
        {
            var names = given.GetValue(scenes) is { Length: > 0 } named ? named : PlayableScenes;
            Print(names.Select(Measure), given.GetValue(json));
        }) ? 0 : 1);
        return command;
    }

    static BenchResult Measure(string scene)
    {
        // Loading is timed in a Run of its own, which is disposed before the next one is created.
        var loadMs = MeasureLoad(scene);
        using var run = new Run(seed: 1);
        Run.Resize(WindowSize);
        // The first script holding a line "bench" followed by this scene's name is the one played;
        // without such a script the scene merely idles.
        var script =
            Playthrough.Scripts().FirstOrDefault(file => ScriptLine.Read(file).Exists(line => line[0] == "bench" && line[1] == scene));
        var playthrough = new Playthrough(run, outputFolder: null) { KeepsSize = true };
        // The condition leaves out other scenes on the script's way, the time when the script is
        // not busy, and the first half second after loading. The meter is created before playing
        // starts so that it is there for the frames, and is disposed before the run it watches.
        using var meter = new FrameMeter(run.Host, () => Stage.SceneName == scene && (script is null || playthrough.IsBusy)
            && Clock.SinceSceneLoad > 0.5f);
        if (script is not null)
        {
            playthrough.Play(script);
        }
        else
        {
            run.Open(scene);
            // Of these 8 seconds the meter's condition admits about 7.5.
            run.Host.Run(IdleSeconds);
        }
        return meter.Result(scene, loadMs);
    }

    /// <summary>
    /// As a child meets it: in an app that has reached its dashboard and read ahead, from the request to the end of the scene's first
    /// frame.
    /// </summary>
    static double MeasureLoad(string scene)
    {
        using var run = new Run(seed: 1);
        run.Open(App.BootScene);
        run.Host.Run(1f);
        // Joining waits for the read-ahead to end, so that its work does not overlap the opening
        // that is timed next.
        Prefetch.Start(App.BodyScene).Join();
        return TimeOpening(scene, run.Host);
    }

    /// <summary>
    /// The span covers loading, one step and the recording of a display list. The list is then
    /// dropped without being played, so painting its pixels is not part of the figure.
    /// </summary>
    static double TimeOpening(string scene, HeadlessHost host)
    {
        var started = Stopwatch.GetTimestamp();
        SceneLoader.LoadNow(scene);
        host.Step();
        Rendering.Record(new DisplayList());
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    static void Print(IEnumerable<BenchResult> results, bool asJson)
    {
        if (asJson)
        {
            var options = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower, WriteIndented = true };
            Console.WriteLine(JsonSerializer.Serialize(results, options));
            return;
        }

        // The column widths must equal those of the rows below; a negative width, as in -18, pads
        // on the right.
        Console.WriteLine($"{"scene",-18}{"median ms",10}{"p99 ms",10}{"update",10}{"1 thread",10}{"gain",7}{"bytes",8}{"load ms",9}");
        foreach (var r in results)
        {
            var times = $"{r.MedianMs,10:0.00}{r.P99Ms,10:0.00}{r.UpdateMedianMs,10:0.00}{r.OneThreadMedianMs,10:0.00}";
            Console.WriteLine($"{r.Scene,-18}{times}{r.Gain,7:0.00}{r.BytesPerFrame,8}{r.LoadMs,9}");
        }
    }
}
