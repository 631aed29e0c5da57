namespace Anatomo.Desktop.Windowing;

/// <summary>Holds the loop to 60 frames a second on any display, since much of the app's motion is counted in frames.</summary>
sealed class FramePacer
{
    const ulong FrameNanoseconds = 1_000_000_000 / 60;

    ulong due = SDL_GetTicksNS();

    public void Restart() => due = SDL_GetTicksNS();

    /// <summary>Sleeps until the next frame is due. Returns its length in seconds, including any whole frames missed.</summary>
    public float WaitForFrame()
    {
        var now = SDL_GetTicksNS();
        if (now < due)
            SDL_DelayNS(due - now);

        var frames = now > due ? 1 + (now - due) / FrameNanoseconds : 1;
        due += frames * FrameNanoseconds;
        return frames * Clock.FrameLength;
    }
}
