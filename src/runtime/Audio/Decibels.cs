namespace Anatomo.Runtime.Audio;

public static class Decibels
{
    /// <summary>At this level and below nothing is heard at all.</summary>
    public const float Silence = -80f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
