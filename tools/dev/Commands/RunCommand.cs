/*
 * Plays scripts one after another, each in a Run of its own, and returns 1 if any of them failed.
 * Play wraps a single script in Reporting.Try, so a failure is recorded and the next script still
 * gets its turn. The crash command starts this command as a child process, relying on its --data
 * and --seed options.
 */
using System.CommandLine;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class RunCommand
{
    public static Command Create()
    {
        var scripts = new Argument<string[]>("SCRIPT")
        {
            Description = "By default, all in tests/playthroughs.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var output = new Option<string>("--out")
        {
            Description = "Where screenshots and sounds go.",
            DefaultValueFactory = _ => "artifacts/shots",
        };
        var size = new Option<string?>("--size") { Description = "WxH: keeps the window at this size." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var data = new Option<string?>("--data") { Description = "A data folder to use and keep, instead of a temporary one." };
        var command = new Command("run", "Plays scripts through with real pointer input.") { scripts, output, size, seed, data };
        command.SetAction(given =>
        {
            var files = given.GetValue(scripts) is { Length: > 0 } named ? named : Playthrough.Scripts();
            return Reporting.Summarize("playthroughs", [.. files.Select(file =>
            {
                // Given --data, all scripts use the same folder, so a later one finds what an
                // earlier one has saved.
                using var run = new Run(given.GetValue(seed), given.GetValue(data));
                return Play(run, file, given.GetRequiredValue(output), given.GetValue(size));
            })]);
        });
        return command;
    }

    static bool Play(Run run, string file, string output, string? size)
    {
        // Each script gets a subfolder by its name: tests/a.play writes to artifacts/shots/a by
        // default.
        var folder = Path.Combine(output, Path.GetFileNameWithoutExtension(file));
        return Reporting.Try(
            () =>
            {
                if (size is not null)
                    Run.Resize(size);
                // A size from the command line is applied first, and KeepsSize tells the
                // play-through to hold on to it.
                new Playthrough(run, folder) { KeepsSize = size is not null }.Play(file);
                run.Quit();
            },
            () =>
            {
                var picture = Path.Combine(folder, "failure.png");
                // Taking the screenshot can fail as well, so it is a trial of its own; if it does,
                // the advice falls back to the script's path. The caller still holds the run open
                // here, so there is a screen to capture.
                return Reporting.Try(() => Run.SaveScreenshot(picture)) ? $"See {picture}" : file;
            });
    }
}
