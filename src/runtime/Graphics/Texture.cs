using System.Runtime.InteropServices;
using Anatomo.Runtime.Graphics.Playback;
using Anatomo.Runtime.Graphics.Svg;
using SkiaSharp;

namespace Anatomo.Runtime.Graphics;

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}

/// <summary>A picture made of pixels. Pixel coordinates start at the lower left. A destroyed texture draws nothing.</summary>
[SharedAsset]
public class Texture : Entity
{
    const int LongestRasterizedSide = 2048;

    SKImage? image;
    SKShader? shader;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    internal Texture(SKImage image) => Replace(image);

    public string Name { get; set; } = "";
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>What lies beyond the edges when a material tiles or shifts the texture.</summary>
    public TextureWrap Wrap
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = TextureWrap.Clamp;

    internal long Stamp { get; private set; }

    internal SKShader? Shader
    {
        get
        {
            var tiling = Wrap switch
            {
                TextureWrap.Repeat => SKShaderTileMode.Repeat,
                TextureWrap.Mirror => SKShaderTileMode.Mirror,
                _ => SKShaderTileMode.Clamp,
            };
            return shader ??= image?.ToShader(tiling, tiling, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    /// <summary>Loads a picture file of the content, or rasterises "file.svg" or "file.svg#group".</summary>
    public static Texture Load(string reference)
    {
        var texture = reference.Contains(".svg")
            ? Rasterize(VectorArt.Load(reference))
            : Decode(File.ReadAllBytes(ArtReference.Locate(reference))) ?? throw new ContentException($"'{reference}' is not a picture");
        (texture.Name, texture.Wrap) = (Path.GetFileNameWithoutExtension(reference), TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Reads the bytes of a PNG, JPEG or WebP file; null when they are none of these.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var encoded = file.IsEmpty ? null : SKImage.FromEncodedData(file);
        using var bitmap = encoded is null ? null : SKBitmap.FromImage(encoded);
        return bitmap is null ? null : new Texture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>Draws the art's frame at a width in pixels; by default as many as its file has, within reason.</summary>
    public static Texture Rasterize(VectorArt art, int? width = null, Color background = default)
    {
        var frame = art.Frame;
        var scale = width / frame.Width ?? MathF.Min(art.PixelsPerUnit, LongestRasterizedSide / MathF.Max(frame.Width, frame.Height));
        var list = new DisplayList();
        list.Begin(Scalar.RoundToInt(frame.Width * scale), Scalar.RoundToInt(frame.Height * scale), background);
        list.DrawArt(art, Matrix3x2.CreateTranslation(-frame.Min) * Matrix3x2.CreateScale(scale), Color.White);
        return list.ToTexture();
    }

    /// <summary>Replaces the picture, also with one of another size. Rows run from the bottom up unless told otherwise.</summary>
    public void SetPixels(int width, int height, ReadOnlySpan<Color32> pixels, bool topRowFirst = false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        using var bitmap = new SKBitmap(StraightPixels(width, height));
        var rows = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
            pixels.Slice(y * width, width).CopyTo(rows[((topRowFirst ? y : height - 1 - y) * width)..]);
        bitmap.SetImmutable();
        Replace(SKImage.FromBitmap(bitmap));
    }

    /// <summary>All pixels, in rows from the bottom up.</summary>
    public Color32[] GetPixels()
    {
        var pixels = new Color32[Width * Height];
        for (var y = 0; y < Height; y++)
            ReadRow(0, y, pixels.AsSpan(y * Width, Width));
        return pixels;
    }

    public Color32 GetPixel(int x, int y)
    {
        Span<Color32> pixel = [default];
        ReadRow(x, y, pixel);
        return pixel[0];
    }

    /// <summary>A copy of a rectangle of pixels. What lies outside this texture is transparent.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        var list = new DisplayList();
        list.Begin(width, height, Color.Clear);
        list.DrawTexture(this, new Rect(-x, -y, Width, Height), Matrix3x2.Identity, Color.White);
        return list.ToTexture();
    }

    /// <summary>The bytes of a PNG file. Without alpha, what is transparent is laid over black.</summary>
    public byte[] EncodePng(bool withAlpha = false) => Encode(SKEncodedImageFormat.Png, quality: 100, withAlpha);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg, quality: 90, withAlpha: false);

    public override void DestroyNow()
    {
        Invalidate();
        image?.Dispose();
        image = null;
        IsDestroyed = true;
    }

    internal Vector2 TexelAt(Vector2 uv) => new(uv.X * Width, (1 - uv.Y) * Height);

    internal void Replace(SKImage picture)
    {
        Invalidate();
        image?.Dispose();
        (image, Width, Height) = (picture, picture.Width, picture.Height);
    }

    static SKImageInfo StraightPixels(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    byte[] Encode(SKEncodedImageFormat format, int quality, bool withAlpha)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, withAlpha ? SKAlphaType.Premul : SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(withAlpha ? SKColors.Transparent : SKColors.Black);
        if (image is not null)
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using var file = bitmap.Encode(format, quality);
        return file.ToArray();
    }

    unsafe void ReadRow(int x, int y, Span<Color32> into)
    {
        fixed (Color32* first = into)
            image?.ReadPixels(StraightPixels(into.Length, 1), (nint)first, into.Length * sizeof(Color32), x, Height - 1 - y);
    }

    void Invalidate()
    {
        shader?.Dispose();
        shader = null;
        Stamp = Stamps.Next();
    }
}

/// <summary>A texture that a camera draws into every frame.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    readonly DisplayList list = new();
    readonly BandPlayer player = new();

    public override void DestroyNow()
    {
        player.Dispose();
        base.DestroyNow();
    }

    internal void Render(Camera camera, DrawOrder order)
    {
        list.Begin(Width, Height, Color.Clear);
        camera.Record(list, order);
        player.Play(list);
        Replace(player.Snapshot());
    }
}
