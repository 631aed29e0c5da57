/*
 * Saves a picture of one scene after letting it run for a while in simulated time. Size and
 * language are set before the scene is opened, so that it starts out with both. An exception at
 * any step is reported and gives exit code 1.
 */
using System.CommandLine;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class ShotCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("SCENE");
        var output = new Argument<string>("OUT.png");
        var size = new Option<string>("--size") { Description = "WxH", DefaultValueFactory = _ => "1280x800" };
        var language = new Option<string?>("--language") { Description = "A language code such as de." };
        var seconds = new Option<float>("--seconds") { Description = "How long the scene runs first.", DefaultValueFactory = _ => 2f };
        var command = new Command("shot", "Saves a picture of a scene.") { scene, output, size, language, seconds };
        command.SetAction(given => Reporting.Try(() =>
        {
            using var run = new Run(seed: 1);
            Run.Resize(given.GetRequiredValue(size));
            // Without --language the pattern does not match, and the run keeps the language it
            // started with.
            if (given.GetValue(language) is { } code)
                run.UseLanguage(code);
            run.Open(given.GetRequiredValue(scene));
            run.Host.Run(given.GetValue(seconds));
            Run.SaveScreenshot(given.GetRequiredValue(output));
        }) ? 0 : 1);
        return command;
    }
}
