namespace Anatomo.Body.Brain;

/// <summary>A picture response that shows a photograph: one of the app's own, unless it is given a file.</summary>
public sealed class ImageFromIOSPhotoAlbum : RandomImageFromSetAction
{
    public MeshRenderer targetRenderer = null!;

    /// <summary>Catalog keys of the app's own pictures; at least two.</summary>
    public string[] fallbackTextures = [];

    /// <summary>The picture that was last read from a file.</summary>
    [Transient]
    public Texture? targetTexture;

    public static string tr(string key) => AlertText.Of(key);

    // No supported platform lets the app read its photo album.
    public void loadImage() { }

    public void loadImageFromSavedPath() { }

    public void saveRandomImageFromPhotoAlbumToDocuments(string imageName) { }

    public void loadRandomFallbackTexture()
    {
        if (fallbackTextures.Length >= 2)
            Catalog.Load<Texture>(Rng.Pick(fallbackTextures)).Then(Show);
    }

    /// <summary>A task that waits for the file to appear, and then shows it in its own shape.</summary>
    public IEnumerable<Wait> loadImageFile(string path)
    {
        Log.Info("**********  Waiting for file to exist");
        while (!File.Exists(path))
            yield return Wait.NextFrame;

        Log.Info("**********  File exists. now trying to load Image ************");
        if (Read(path) is not { } picture)
        {
            loadRandomFallbackTexture();
            yield break;
        }

        targetTexture?.DestroyNow();
        targetTexture = picture;
        var scale = targetRenderer.Transform.LocalScale;
        targetRenderer.Transform.LocalScale = scale with { X = scale.Y * picture.Width / picture.Height };
        Show(picture);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        loadRandomFallbackTexture();
    }

    static Texture? Read(string path)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(path)) ?? throw new IOException($"'{path}' is not a picture");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info(error.Message);
            return null;
        }
    }

    void Show(Texture? picture)
    {
        if (picture is not null && !IsDestroyed)
            targetRenderer.Material.MainTexture = picture;
    }
}
