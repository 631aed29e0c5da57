using SkiaSharp;

namespace Anatomo.Runtime.Video;

/// <summary>Walks forward through the frames of an animated picture, each of which is drawn over the one before.</summary>
sealed class VideoDecoder : IDisposable
{
    readonly SKCodec codec;
    readonly SKBitmap canvas;
    readonly SKCodecFrameInfo[] frames;
    int shown = -1;
    float shownUntil;

    VideoDecoder(SKCodec codec)
    {
        this.codec = codec;
        frames = codec.FrameInfo;
        canvas = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Length = frames.Sum(frame => frame.Duration) / 1000f;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public Texture Picture { get; } = new(1, 1);

    /// <summary>Null for a file that is missing or no animation.</summary>
    public static VideoDecoder? Open(string file)
    {
        var codec = SKCodec.Create(file);
        if (codec is { FrameCount: > 0 })
            return new VideoDecoder(codec);

        codec?.Dispose();
        return null;
    }

    /// <summary>Brings the picture up to a time. False at a damaged frame.</summary>
    public bool AdvanceTo(float seconds)
    {
        var before = shown;
        while (shownUntil <= seconds && shown + 1 < frames.Length)
        {
            var prior = frames[shown + 1].RequiredFrame < 0 ? -1 : shown;
            if (codec.GetPixels(canvas.Info, canvas.GetPixels(), new SKCodecOptions(++shown, prior)) != SKCodecResult.Success)
                return false;

            shownUntil += frames[shown].Duration / 1000f;
        }

        if (shown != before)
            Picture.Replace(SKImage.FromPixelCopy(canvas.Info, canvas.GetPixels()));
        return true;
    }

    public void Dispose()
    {
        Picture.DestroyNow();
        canvas.Dispose();
        codec.Dispose();
    }
}
