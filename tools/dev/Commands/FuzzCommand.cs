/*
 * Lets a Monkey play at random in each named scene, or from the app's start if none is named.
 * Every scene gets a Run of its own with the same seed, and a failure in one does not keep the
 * others from being tried. A failure prints the command that replays it.
 */
using System.CommandLine;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class FuzzCommand
{
    public static Command Create()
    {
        var scenes = new Argument<string[]>("SCENE")
        {
            Description = "With none, it roams the app from its start.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => Random.Shared.Next(1_000_000) };
        var minutes = new Option<float>("--minutes") { Description = "Simulated minutes in each scene.", DefaultValueFactory = _ => 2f };
        var command = new Command("fuzz", "Plays at random, and fails on any error, non-finite position or unbounded growth.")
        {
            scenes, seed, minutes,
        };
        command.SetAction(given =>
        {
            // A null name means roaming, so the list always holds at least one trial.
            string?[] names = given.GetValue(scenes) is { Length: > 0 } named ? [.. named] : [null];
            var (chosenSeed, length) = (given.GetValue(seed), given.GetValue(minutes));
            return Reporting.Summarize("fuzz", [.. names.Select(name => Fuzz(name, chosenSeed, length))]);
        });
        return command;
    }

    static bool Fuzz(string? scene, int seed, float minutes)
    {
        // The run is created outside the trial so that it still exists when the advice reads the
        // clock and the scene name.
        using var run = new Run(seed);
        return Reporting.Try(
            () =>
            {
                new Monkey(run, seed, scene).Play(minutes);
                // Quitting belongs to the trial, so an error on the way out fails it too.
                run.Quit();
            },
            () => $"After {Clock.RealNow:0} s in {Stage.SceneName}. "
                + $"Replay: ./dev fuzz {(scene is null ? "" : $"\"{scene}\" ")}--seed {seed} --minutes {minutes}");
    }
}
