namespace Anatomo.Input.Pictures;

/// <summary>Measures the mean colour of the device camera's live picture now and then.</summary>
public sealed class WebCamTextureAverageColor : Component
{
    /// <summary>The material that shows the picture.</summary>
    public Material textureMaterial = null!;

    /// <summary>Seconds between measurements.</summary>
    public float interval = 1f;

    /// <summary>Pixels left out between two that are counted.</summary>
    public int skipPixels = 4;

    /// <summary>The last result.</summary>
    public Color color;

    float _timer;
    CameraTexture? _texture;

    public delegate void WebCamTextureAverageColorEvent(WebCamTextureAverageColor averageColor);

    public event WebCamTextureAverageColorEvent? AverageColorCalculated;

    protected override void OnFrame()
    {
        _timer -= Clock.Delta;
        if (_timer >= 0f)
            return;

        _timer = interval;
        _texture = _texture.OrNull() ?? textureMaterial.MainTexture as CameraTexture;
        if (_texture is not { IsPlaying: true })
            return;

        color = meanOf(_texture.Pixels);
        AverageColorCalculated?.Invoke(this);
    }

    protected override void OnDisabled() => _texture = null;

    Color meanOf(ReadOnlySpan<Color32> pixels)
    {
        long red = 0, green = 0, blue = 0, alpha = 0, count = 0;
        for (var i = 0; i < pixels.Length; i += Math.Max(skipPixels, 0) + 1, count++)
            (red, green, blue, alpha) = (red + pixels[i].R, green + pixels[i].G, blue + pixels[i].B, alpha + pixels[i].A);

        var full = count * 255f;
        return new(red / full, green / full, blue / full, alpha / full);
    }
}
