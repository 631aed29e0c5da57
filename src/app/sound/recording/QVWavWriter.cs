namespace Anatomo.Sound.Recording;

/// <summary>Trims recordings and keeps them as WAV files in the data folder.</summary>
public static class QVWavWriter
{
    public const int HEADER_SIZE = WavFile.HeaderSize;

    static string _basePath => UserFiles.Root;

    /// <summary>A recording's path, or its URL. Names come from files too, so any folders in them are dropped.</summary>
    public static string formatFilenameToPath(string filename, bool wwwFormat = false)
    {
        var name = Path.GetFileName(filename.Replace('\\', '/'));
        var path = Path.Combine(_basePath, name.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? name : name + ".wav");
        return wwwFormat ? "file://" + path.Replace(" ", "%20") : path;
    }

    /// <summary>False, with an error in the log, when the file cannot be written.</summary>
    public static bool Save(string filename, AudioClip clip) =>
        save(filename, file => ConvertAndWrite(file, clip), file => WriteHeader(file, clip));

    /// <summary>The form for worker threads, which takes samples that are already converted.</summary>
    public static bool Save(string filename, byte[] data, int hz, int channels, int samples) =>
        save(filename, file => file.Write(data), file => WriteHeader(file, hz, channels, samples));

    /// <summary>True when there was such a file.</summary>
    public static bool Delete(string filename)
    {
        var path = formatFilenameToPath(filename);
        Log.Info("Deleting: " + path);
        return UserFiles.TryDelete(path);
    }

    public static byte[] Convert(AudioClip clip) => WavFile.Encode(clip.Samples);

    public static AudioClip? TrimSilence(AudioClip clip, float min) =>
        clip.SampleCount == 0 ? clip : TrimSilence([.. clip.Samples], min, clip.Channels, clip.SampleRate);

    /// <summary>Keeps everything from the first to the last sample louder than <paramref name="min"/>; null when there is none.</summary>
    /// <param name="stream">Makes no difference: clips are always held in memory.</param>
    public static AudioClip? TrimSilence(List<float> values, float min, int channels, int hz, bool stream = false)
    {
        var first = values.FindIndex(value => MathF.Abs(value) > min);
        if (first < 0)
            return null;

        var last = values.FindLastIndex(value => MathF.Abs(value) > min);
        var start = first / channels * channels;
        var end = Math.Min(values.Count, (last / channels + 1) * channels);
        return new AudioClip("TempClip", [.. values[start..end]], channels, hz);
    }

    /// <summary>Creates a file that holds only the room for a header.</summary>
    public static FileStream CreateEmpty(string filepath)
    {
        var file = File.Create(filepath);
        file.Write(new byte[HEADER_SIZE]);
        return file;
    }

    public static void ConvertAndWrite(Stream file, AudioClip clip) => file.Write(Convert(clip));

    public static void WriteHeader(Stream file, AudioClip clip) => WriteHeader(file, clip.SampleRate, clip.Channels, clip.SampleCount);

    public static void WriteHeader(Stream file, int hz, int channels, int samples)
    {
        file.Position = 0;
        WavFile.WriteHeader(file, hz, channels, samples);
    }

    static bool save(string filename, Action<Stream> writeSamples, Action<Stream> writeHeader)
    {
        var path = formatFilenameToPath(filename);
        Log.Info("Saving to: " + path);
        return UserFiles.TryWrite(path, file =>
        {
            file.Write(new byte[HEADER_SIZE]);
            writeSamples(file);
            writeHeader(file);
        });
    }
}
