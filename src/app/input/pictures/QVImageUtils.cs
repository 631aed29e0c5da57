namespace Anatomo.Input.Pictures;

/// <summary>Loads a picture from the user's files without holding up the frame for the disk.</summary>
public sealed class QVImageUtils : Component
{
    const string FileScheme = "file://";

    public static string convertWWWPathToFilePath(string originalPath) =>
        (hasScheme(originalPath) ? originalPath[FileScheme.Length..] : originalPath).Replace("%20", " ");

    public static string convertFilePathToWWWPath(string originalPath) =>
        (hasScheme(originalPath) ? "" : FileScheme) + originalPath.Replace(" ", "%20");

    /// <summary>
    /// A missing file, or one that is empty or not a regular file, is reported before this returns; everything else in a later frame.
    /// </summary>
    public void loadImage(string imagePath, Action<Texture>? loadCompleteCallback, Action<string>? loadFailedCallback)
    {
        if (!File.Exists(imagePath))
            loadFailedCallback?.Invoke("File does not exist!");
        else if (!UserFiles.HoldsData(imagePath))
            loadFailedCallback?.Invoke("File is empty or not a regular file!");
        else
            StartTask(load(imagePath, loadCompleteCallback, loadFailedCallback));
    }

    static bool hasScheme(string path) => path.StartsWith(FileScheme, StringComparison.Ordinal);

    static IEnumerable<Wait> load(string imagePath, Action<Texture>? completed, Action<string>? failed)
    {
        var reading = File.ReadAllBytesAsync(imagePath);
        yield return Wait.NextFrame;

        // Always finishing in the next frame keeps runs with the same seed alike.
        Task.WaitAny(reading);
        if (reading.IsFaulted)
            failed?.Invoke(reading.Exception.GetBaseException().Message);
        else if (Texture.Decode(reading.Result) is { } picture)
            completed?.Invoke(picture);
        else
            failed?.Invoke("File is not a picture!");
    }
}
