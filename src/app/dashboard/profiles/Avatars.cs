namespace Anatomo.Dashboard.Profiles;

/// <summary>How every view shows a profile's picture.</summary>
static class Avatars
{
    public static Color tintFor(string? userId) =>
        DATA_Dashboard.Instance.setUserIconColor ? QVUserData.userColorForId(userId) : Color.White;

    /// <summary>The profile's own picture file. Null when it has none, or when its path would lead out of the data folder.</summary>
    public static string? customFileOf(string? userId)
    {
        if (QVUserData.customGameAvatarPathForId(userId) is not { Length: > 0 } stored)
            return null;
        if (UserFiles.PathInside(stored) is { } path)
            return path;
        Log.Info("Not reading a picture from outside the data folder: " + stored);
        return null;
    }

    /// <summary>The picture arrives at the end of the frame; an unknown one clears the image at once.</summary>
    public static void show(string? userId, VectorImage icon)
    {
        var key = QVUserData.userAvatarPathForId(userId);
        icon.Color = tintFor(userId);

        // Also asked for when it is unknown, so that an earlier request cannot have the last word.
        Catalog.Load<VectorArt>(key).Then(art => icon.Art = art);
        if (!QVAssetCatalog.keyExists(key))
            icon.Art = null;
    }

    public static void showFile(string path, RawImage image, QVImageUtils? loader, Color tint)
    {
        // Without a texture a raw image would draw a plain square.
        (image.Enabled, image.Texture, image.Color) = (true, null, Color.Clear);
        loader?.loadImage(path, texture => (image.Texture, image.Color) = (texture, tint), error => Log.Info(error, image));
    }
}
