/*
 * Records mono float samples from the default device through one SDL stream. Open starts
 * recording, Read takes what has arrived and Close ends it. The stream is null while nothing is
 * open, so SetPaused can be called at any time and then does nothing.
 */
namespace Anatomo.Desktop.Devices;

/// <summary>The default recording device. It is open only while the game records.</summary>
sealed unsafe class SdlMicrophone : IMicrophone
{
    SDL_AudioStream* stream;

    public string? Name
    {
        get
        {
            using var devices = SDL_GetAudioRecordingDevices();
            return devices is { Count: > 0 } ? SDL_GetAudioDeviceName(devices[0]) : null;
        }
    }

    public bool Open(int sampleRate)
    {
        Close();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        // SDL opens a device stream paused, so recording has to be set going.
        SetPaused(false);
        return stream is not null;
    }

    public int Read(Span<float> buffer)
    {
        // SDL counts in bytes and answers -1 on failure, which becomes zero samples. It does not
        // wait, so fewer samples than asked may come back.
        fixed (float* samples = buffer)
            return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)samples, buffer.Length * sizeof(float))) / sizeof(float);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
