namespace Anatomo.Desktop;

/// <summary>Keeps a second copy of the app out of a data folder. The system lets go of the lock however the process ends.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        // Not directly in the data folder, whose files the app may delete.
        var settings = Path.Combine(folder, "settings");
        if ((UserFiles.Prepare(folder) ?? UserFiles.Prepare(settings)) is { } problem)
            throw new LaunchException(problem);

        try
        {
            return new FileStream(Path.Combine(settings, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot write to the data folder {folder}: permission is denied");
        }
        catch (IOException)
        {
            throw new LaunchException($"Anatomo is already running with the data folder {folder}. Close it, or give another with --data.");
        }
    }
}
