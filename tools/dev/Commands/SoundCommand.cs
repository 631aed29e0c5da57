/*
 * Writes a sound to a WAV file for listening. Run looks the clip up by name, Audition strings its
 * takes together, and the result is saved with the clip's own channels and sample rate. The line
 * printed at the end gives the length of the clip, not of the longer file.
 */
using System.CommandLine;

namespace Anatomo.Dev.Commands;

static class SoundCommand
{
    const float SecondsBetweenTakes = 0.25f;

    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "A sound of content/sounds." };
        var output = new Argument<string>("OUT.wav");
        var command = new Command("sound", "Writes a sound as a WAV file: each variant in turn, or a loop twice over.") { name, output };
        command.SetAction(given => Run(given.GetRequiredValue(name), given.GetRequiredValue(output)));
        return command;
    }

    static int Run(string name, string output)
    {
        try
        {
            var clip = Sounds.Find(name) ?? throw new ContentException($"Unknown sound \"{name}\".");
            // Whether the sound loops is read from its recipe: having a "loop" entry is enough,
            // whatever its value.
            var samples = Audition(clip, loops: Sounds.Recipes.First(sound => sound.Name == name).Recipe["loop"] is not null);
            WavFile.Save(output, new AudioClip(name, samples, clip.Channels, clip.SampleRate));
            // The peak is the largest absolute sample in decibels relative to full scale: 1.0
            // gives 0.0 and 0.5 gives -6.0.
            Console.WriteLine($"{clip.Length:0.00} s, {clip.TakeCount} variants, peak {20 * MathF.Log10(samples.Max(MathF.Abs)):0.0} dBFS");
            return 0;
        }
        catch (Exception problem) when (problem is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    static float[] Audition(AudioClip clip, bool loops)
    {
        List<float> samples = [];
        for (var take = 0; take < clip.TakeCount; take++)
        {
            samples.AddRange(clip.SamplesOfTake(take));
            // A loop's take follows itself directly, so that the seam can be heard: takes A and B
            // give A A B B. Other sounds are followed by zeros instead, 11,025 of them at 44,100
            // Hz.
            samples.AddRange(loops ? clip.SamplesOfTake(take) : new float[(int)(SecondsBetweenTakes * clip.SampleRate)]);
        }

        return [.. samples];
    }
}
