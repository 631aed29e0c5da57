namespace Anatomo.Runtime.Audio;

/// <summary>Turns the mix down at once when it would clip, and slowly up again. A quiet mix passes unchanged.</summary>
internal struct Limiter
{
    // -1 dBFS.
    const float Ceiling = 0.89f;

    // The remembered peak halves in about a tenth of a second.
    const float Recovery = 0.99985f;

    float peak;

    public void Apply(Span<float> stereo)
    {
        if (peak <= Ceiling && IsQuiet(stereo))
            return;

        for (var i = 0; i < stereo.Length; i += 2)
        {
            var loudest = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (!float.IsFinite(loudest))
                stereo[i] = stereo[i + 1] = loudest = 0f;

            peak = MathF.Max(MathF.Max(loudest, Ceiling), peak * Recovery);
            stereo[i] *= Ceiling / peak;
            stereo[i + 1] *= Ceiling / peak;
        }
    }

    static bool IsQuiet(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            if (MathF.Abs(sample) is not <= Ceiling)
                return false;
        }
        return true;
    }
}
