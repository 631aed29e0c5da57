/*
 * Converts between audio clips and RIFF files of 16-bit PCM. Load looks up the "fmt " and "data"
 * chunks by tag, so their order and any chunks between them do not matter, and scales the samples
 * to floats. Save writes a fixed header and then the bytes from Encode. WriteHeader and Encode can
 * also be called separately, in that order, if the sample count in the header matches the samples
 * that follow.
 */
using System.Buffers.Binary;

namespace Anatomo.Runtime.Audio;

/// <summary>Reads and writes WAV files of 16-bit samples.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF and WAVE, 8 + 16 for the format chunk, and 8 for the head of the data
    /// chunk.
    /// </summary>
    public const int HeaderSize = 44;

    const string UrlScheme = "file://";
    const int FormatChunkSize = 16;
    const short Pcm = 1;
    const short BitsPerSample = 16;

    /// <summary>The path behind a "file://" URL in which blanks, and nothing else, are escaped.</summary>
    public static string PathFromUrl(string url) =>
        url.StartsWith(UrlScheme, StringComparison.Ordinal) ? url[UrlScheme.Length..].Replace("%20", " ") : url;

    /// <summary>Reads a file on a worker thread. The task fails if the file is missing or damaged.</summary>
    public static Task<AudioClip> LoadAsync(string url) => Task.Run(() => Load(PathFromUrl(url)));

    /// <exception cref="InvalidDataException">The file is not a WAV file of 16-bit samples.</exception>
    public static AudioClip Load(string path)
    {
        ReadOnlySpan<byte> file = File.ReadAllBytes(path);
        var format = Chunk(file, "fmt "u8);
        // The length is tested first so that the fixed offsets stay in range. A file with no
        // format chunk gives an empty span and fails here too.
        if (format.Length < FormatChunkSize || Int16(format, 0) != Pcm || Int16(format, 14) != BitsPerSample)
            throw new InvalidDataException($"{path} is not a WAV file of 16-bit samples.");

        var channels = Int16(format, 2);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        if (channels <= 0 || sampleRate <= 0)
            throw new InvalidDataException($"{path} has no channels or no sample rate.");

        var data = Chunk(file, "data"u8);
        // Whole frames only: 11 bytes of stereo make 11 / 4 = 2 frames, so 4 samples, and the last
        // 3 bytes are ignored.
        var samples = new float[data.Length / (2 * channels) * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Int16(data, 2 * i) / (float)short.MaxValue;
        return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, channels, sampleRate);
    }

    public static void Save(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        WriteHeader(file, clip.SampleRate, clip.Channels, clip.SampleCount);
        file.Write(Encode(clip.Samples));
    }

    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        // Clamping comes before the cast because a louder sample would overflow a short. The cast
        // cuts toward zero, so 0.5 becomes 16383.
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }

    public static void WriteHeader(Stream stream, int sampleRate, int channels, int sampleCount)
    {
        // The sample count is per channel: 100 samples in stereo take 400 bytes.
        var dataSize = channels * sampleCount * 2;
        // The stream stays open because the caller still has to write the samples to it.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the tag and the size field themselves, hence the 8.
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
    }

    static short Int16(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes[offset..]);

    // A chunk that claims more than the file holds gives what is there, so a cut-off recording still plays.
    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            return [];

        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // Read as unsigned and compared as long, so a huge claimed size cannot turn negative
            // before it is cut to what is left.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(tag))
                return rest.Slice(8, size);
            // Chunks are padded to an even length: one of 5 bytes moves on by 8 + 5 + 1 = 14. The
            // minimum covers a file that ends without its padding byte.
            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }

        return [];
    }
}
