namespace Anatomo.Shell.Saving;

/// <summary>Where files that are named after an identifier go.</summary>
public static class SavedFiles
{
    /// <summary>
    /// The path of a file in the documents folder. Identifiers are read back from files that anyone can edit, so one that
    /// would lead out of the folder is refused: it is logged and gives null.
    /// </summary>
    public static string? PathOf(string identifier, string fileName)
    {
        if (UserFiles.IsPlainName(identifier))
            return Path.Combine(QVSerializationRecordIndex.iosCloudDocumentsPath(), fileName);
        Log.Info("Refusing an identifier that is a path: " + identifier);
        return null;
    }
}
