namespace Anatomo.Runtime.Audio;

/// <summary>Captures the default microphone into a clip, which has its full length at once and fills up frame by frame.</summary>
public static class Microphone
{
    static float[]? samples;
    static bool loops;

    /// <summary>Null when the machine has no microphone.</summary>
    public static string? DeviceName => Device?.Name;

    public static bool IsRecording => samples is not null;

    /// <summary>The clip that is being filled, by which its owner can tell that nobody else has taken over.</summary>
    public static AudioClip? Clip { get; private set; }

    /// <summary>The sample that will be written next; 0 when not recording.</summary>
    public static int Position { get; private set; }

    static IMicrophone? Device => Game.Current.Devices.Microphone;

    /// <summary>Asks the user if need be. Having no microphone counts as a refusal.</summary>
    public static bool RequestPermission() => DeviceName is not null && Game.Current.Devices.Permissions.Request(Permission.Microphone);

    /// <summary>Ends any capture and begins a new one in mono. Null when the microphone will not open.</summary>
    public static AudioClip? Start(bool loop, int seconds, int sampleRate)
    {
        Stop();
        if (Device?.Open(sampleRate) != true)
            return null;

        samples = new float[Math.Max(1, seconds * sampleRate)];
        loops = loop;
        return Clip = new AudioClip("Microphone", samples, channels: 1, sampleRate);
    }

    public static void Stop()
    {
        if (IsRecording)
            Device?.Close();
        samples = null;
        Clip = null;
        Position = 0;
    }

    internal static void Capture()
    {
        while (samples is not null && Device?.Read(samples.AsSpan(Position)) is > 0 and var count)
        {
            foreach (ref var sample in samples.AsSpan(Position, count))
                sample = Math.Clamp(sample, -1f, 1f);

            Position = (Position + count) % samples.Length;
            if (Position == 0 && !loops)
                Stop();
        }
    }
}
