/*
 * Opens the default playback device and feeds it from AudioEngine. When the stream runs low SDL
 * calls Fill on its own audio thread, and Fill mixes whole blocks into the stream until the
 * shortage is covered. Mixing therefore runs alongside the game loop, not inside it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Anatomo.Desktop.Devices;

/// <summary>The default playback device, which pulls the mix on its own thread.</summary>
sealed unsafe class SoundCard(SDL_AudioStream* stream) : IDisposable
{
    const int BlockFrames = 512;
    const int BlockBytes = BlockFrames * AudioEngine.Channels * sizeof(float);

    /// <summary>Null when the machine has none.</summary>
    public static SoundCard? TryOpen()
    {
        // Has to be set before the device is opened. It asks for a device buffer as long as one
        // mixed block.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockFrames}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioEngine.Channels, freq = AudioEngine.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"Running without sound: {SDL_GetError()}");
            return null;
        }

        // SDL opens the stream paused, and it stays silent until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundCard(stream);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint unused, SDL_AudioStream* stream, int missingBytes, int wantedBytes)
    {
        var block = stackalloc float[BlockFrames * AudioEngine.Channels];
        // Rounds up to whole blocks. With two channels a block is 4096 bytes, so 5000 missing
        // bytes take two, and the surplus waits in the stream. At zero nothing is mixed.
        for (; missingBytes > 0; missingBytes -= BlockBytes)
        {
            AudioEngine.Mix(new Span<float>(block, BlockFrames * AudioEngine.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
