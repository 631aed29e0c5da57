/*
 * Renders a scene file, loaded straight from its path, to a video clip. The scene's own clock, not
 * real time, decides when to stop, so slow rendering does not change the result. Pictures are all
 * held in memory and encoded together at the end, so long or large clips need much of it.
 */
using System.CommandLine;
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class FilmCommand
{
    /// <summary>
    /// Also sets the duration given to the encoder, so the clip keeps the scene's speed if this
    /// changes.
    /// </summary>
    const int StepsPerPicture = 2;

    public static Command Create()
    {
        var scene = new Argument<string>("SCENE.yaml");
        var output = new Argument<string>("OUT.webp");
        var size = new Option<string>("--size") { Description = "WxH", DefaultValueFactory = _ => "1280x800" };
        var seconds = new Option<float>("--seconds") { Description = "The clip's length.", DefaultValueFactory = _ => 5f };
        var command = new Command("film", "Renders a scene file to a video clip.") { scene, output, size, seconds };
        command.SetAction(given => Reporting.Try(() =>
        {
            using var run = new Run(seed: 1);
            Run.Resize(given.GetRequiredValue(size));
            SceneLoader.LoadNow("Film", DataNode.Load(Path.GetFullPath(given.GetRequiredValue(scene))));
            var pictures = new List<Texture>();
            // Time is checked before stepping, so the last picture may fall slightly past the end
            // asked for.
            while (Clock.SinceSceneLoad < given.GetValue(seconds))
            {
                run.Host.Step(StepsPerPicture);
                pictures.Add(Rendering.CaptureScreen());
            }
            File.WriteAllBytes(given.GetRequiredValue(output), VideoEncoder.Encode(pictures, StepsPerPicture * Clock.FrameLength));
        }) ? 0 : 1);
        return command;
    }
}
