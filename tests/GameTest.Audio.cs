namespace Anatomo.Tests;

public abstract partial class GameTest
{
    /// <summary>Runs the game and returns one channel of what was heard meanwhile.</summary>
    protected float[] Listen(float seconds, int channel = 0)
    {
        AudioEngine.StartRecording();
        Run(seconds);
        return [.. AudioEngine.StopRecording().Samples.ToArray().Where((_, i) => i % AudioEngine.Channels == channel)];
    }

    /// <summary>The amplitude of one frequency in a sound.</summary>
    protected static float AmplitudeAt(float hertz, float[] sound, int sampleRate = AudioEngine.SampleRate)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < sound.Length; i++)
            sum += Complex.FromPolarCoordinates(sound[i], Math.Tau * hertz * i / sampleRate);
        return (float)(2 * sum.Magnitude / sound.Length);
    }
}
