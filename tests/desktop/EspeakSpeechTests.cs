/*
 * Checks which languages the eSpeak voice accepts, and that spoken text cannot act as a
 * command-line option.
 */
using Anatomo.Desktop.Devices;

namespace Anatomo.Tests.Desktop;

public sealed class EspeakSpeechTests
{
    [Fact]
    public void ClaimsOnlyTheLanguagesThatItCanRead()
    {
        using var speech = new EspeakSpeech();

        Assert.All(["en", "es", "fr", "de", "it", "pt", "ru", "ar", "hi", "zh-hans"], language => Assert.True(speech.CanSpeak(language)));
        Assert.All(["ja", "he", "xx", "--help"], language => Assert.False(speech.CanSpeak(language)));
    }

    [Fact]
    public void TextIsNeverTakenForAnOptionAndSpeakingEnds()
    {
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.wav");
        using var speech = new EspeakSpeech();

        // eSpeak's -w option writes the speech to a file, so this text would create one if it were
        // parsed as an option. The fresh GUID ensures that the file can't exist beforehand.
        speech.Speak(new Utterance($"-w{file}", "en", Volume: 0f, Rate: 1f, Pitch: 1f));

        // Speech ends in the background; the time limit turns a hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => !speech.IsSpeaking, TimeSpan.FromSeconds(60)));
        Assert.False(File.Exists(file));
    }
}
