/*
 * Rasterizes an SVG file to a PNG through VectorArt and Texture, then prints how many shapes and
 * clips it holds. Create declares the arguments and hands their parsed values to Run, whose result
 * becomes the exit code: 0 once the picture is written, 1 after an expected failure.
 */
using System.CommandLine;

namespace Anatomo.Dev.Commands;

static class ArtCommand
{
    public static Command Create()
    {
        var source = new Argument<string>("FILE.svg") { Description = "The picture, or FILE.svg#group for one group of it." };
        var output = new Argument<string>("OUT.png");
        var width = new Option<int?>("--width") { Description = "In pixels; by default the file's own, up to 2048." };
        var background = new Option<string>("--background") { Description = "#RRGGBB or #RRGGBBAA.", DefaultValueFactory = _ => "#FBF1E1" };
        var command = new Command("art", "Draws an SVG file as the app would, and reports what in it the app cannot draw.")
        {
            source, output, width, background,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(source), given.GetRequiredValue(output), given.GetValue(width), given.GetRequiredValue(background)));
        return command;
    }

    static int Run(string source, string output, int? width, string background)
    {
        try
        {
            // The colour is checked before anything is loaded, so a mistyped one ends the command
            // with no file written.
            if (!Color.TryParseHex(background, out var color))
                throw new ContentException($"\"{background}\" is not a colour such as #FBF1E1.");
            // A #group suffix survives this call, since to GetFullPath it is only more characters
            // of the file name.
            var art = VectorArt.Load(Path.GetFullPath(source));
            File.WriteAllBytes(output, Texture.Rasterize(art, width, color).EncodePng(withAlpha: true));
            Console.WriteLine($"{art.Shapes.Length} shapes, {art.Clips.Length} clips");
            return 0;
        }
        catch (Exception problem) when (problem is ContentException or IOException or UnauthorizedAccessException)
        {
            // Bad content and file trouble are told in one line; any other exception is not caught
            // here and keeps its details.
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }
}
