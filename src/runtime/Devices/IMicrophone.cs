namespace Anatomo.Runtime.Devices;

/// <summary>The machine's default recording device.</summary>
public interface IMicrophone
{
    /// <summary>Null while none is plugged in.</summary>
    string? Name { get; }

    /// <summary>Begins to capture in mono. False when the device will not open.</summary>
    bool Open(int sampleRate);

    /// <summary>Takes the samples captured since the last call, as many as fit, and returns their number.</summary>
    int Read(Span<float> buffer);

    void Close();
}

/// <summary>A microphone that hears what it is told to, at the pace of the game clock. It begins in silence.</summary>
public sealed class FakeMicrophone : IMicrophone
{
    int rate;
    long delivered;
    float openedAt;

    public string? Name { get; set; } = "Fake microphone";

    public bool FailsToOpen { get; set; }

    /// <summary>The sample at each second since the microphone was opened.</summary>
    public Func<double, float> Signal { get; set; } = _ => 0f;

    public void HearTone(float hertz, float amplitude = 0.5f) => Signal = time => amplitude * (float)Math.Sin(Math.Tau * hertz * time);

    public void HearSilence() => Signal = _ => 0f;

    public bool Open(int sampleRate)
    {
        (rate, delivered, openedAt) = (sampleRate, 0, Clock.RealNow);
        return Name is not null && !FailsToOpen;
    }

    public int Read(Span<float> buffer)
    {
        var count = (int)Math.Clamp(Math.Round((double)(Clock.RealNow - openedAt) * rate) - delivered, 0, buffer.Length);
        for (var i = 0; i < count; i++)
            buffer[i] = Signal((double)delivered++ / rate);
        return count;
    }

    public void Close() => rate = 0;
}
