/*
 * Turns textures into one lossy animated WebP by passing each through PNG to a Skia bitmap and
 * giving every frame the same duration.
 */
using SkiaSharp;

namespace Anatomo.Runtime.Video;

public static class VideoEncoder
{
    const float Quality = 78f;

    /// <summary>The bytes of an animated WebP file. All pictures have one size.</summary>
    public static byte[] Encode(IReadOnlyList<Texture> pictures, float secondsEach)
    {
        // The list is built at once because a lazy query would decode again on each pass, and the
        // bitmaps disposed below would not be those encoded.
        var bitmaps = pictures.Select(picture => SKBitmap.Decode(picture.EncodePng())).ToList();
        SKWebpEncoderFrame[] frames = [.. bitmaps.Select(bitmap => new SKWebpEncoderFrame(bitmap, TimeSpan.FromSeconds(secondsEach)))];
        using var file = SKWebpEncoder.EncodeAnimated(frames, new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality));
        bitmaps.ForEach(bitmap => bitmap.Dispose());
        return file?.ToArray() ?? throw new ArgumentException("These pictures make no clip.", nameof(pictures));
    }
}
