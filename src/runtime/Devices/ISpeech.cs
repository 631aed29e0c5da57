namespace Anatomo.Runtime.Devices;

/// <param name="Text">In reading order.</param>
/// <param name="Language">One of the app's codes, such as "en" or "zh-hans".</param>
/// <param name="Volume">From 0 to 1.</param>
/// <param name="Rate">From 0 to 1; 0.5 is the ordinary pace.</param>
/// <param name="Pitch">1 is the voice's own.</param>
public sealed record Utterance(string Text, string Language, float Volume, float Rate, float Pitch);

/// <summary>The machine's speech synthesiser. No member may hold up a frame.</summary>
public interface ISpeech
{
    /// <summary>True from <see cref="Speak"/> until the last word, or until speaking has failed.</summary>
    bool IsSpeaking { get; }

    bool CanSpeak(string language);

    /// <summary>Cuts off whatever is being said.</summary>
    void Speak(Utterance utterance);
}

/// <summary>Notes each utterance and takes a fixed time on the game's clock to say it.</summary>
public sealed class FakeSpeech : ISpeech
{
    public const float SecondsPerUtterance = 0.5f;

    float silentFrom;

    /// <summary>The languages it has no voice for.</summary>
    public HashSet<string> Missing { get; } = [];

    public List<Utterance> Spoken { get; } = [];
    public bool IsSpeaking => Clock.RealNow < silentFrom;

    public bool CanSpeak(string language) => !Missing.Contains(language);

    public void Speak(Utterance utterance)
    {
        Spoken.Add(utterance);
        silentFrom = Clock.RealNow + SecondsPerUtterance;
    }
}
