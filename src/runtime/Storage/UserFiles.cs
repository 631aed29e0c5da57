using System.Text;

namespace Anatomo.Runtime.Storage;

/// <summary>The context of the error line that a failed write logs.</summary>
public sealed record FailedSave(string Path);

/// <summary>
/// The files in the data folder. A file is replaced whole or not at all, and one that cannot be read is moved
/// aside, never overwritten. Failures are logged in words a parent can act on; nothing here throws. Safe on any thread.
/// </summary>
public static class UserFiles
{
    /// <summary>The sub-folder that <see cref="SetAside"/> moves files into.</summary>
    public const string UnreadableFolder = "unreadable";

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Where the files go unless the user names another folder.</summary>
    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Anatomo");

    public static string Root => Game.Current.Devices.DataFolder;

    public static string PhotoLibrary => Game.Current.Devices.PhotoFolder ?? PathOf("photos");

    /// <summary>Creates a data folder if need be. Answers why it cannot be used, or null when it can.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            var fullPath = Directory.CreateDirectory(folder).FullName;
            File.Create(TemporaryBeside(Path.Combine(fullPath, "probe")), 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return $"Cannot write to the data folder {folder}: {Explain(failure)}";
        }
    }

    /// <summary>Deletes the half-written files that a killed run left behind. Only for whoever holds the folder's lock.</summary>
    public static void Tidy(string folder)
    {
        var oneLevelDown = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1 };
        foreach (var file in Directory.GetFiles(folder, "*.*-*.tmp", oneLevelDown))
            TryDelete(file);
    }

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>Whether a name that came from outside stays inside a folder when joined to it, on any platform.</summary>
    public static bool IsPlainName(string name) =>
        name is not ("." or "..") && !Path.IsPathRooted(name) && name.AsSpan().IndexOfAny('/', '\\', '\0') < 0;

    /// <summary>
    /// The full path of a relative path that came from outside, when it stays inside the data folder; null when it would lead out
    /// of it or is not a path.
    /// </summary>
    public static string? PathInside(string relativePath)
    {
        if (relativePath.Length == 0 || relativePath.Contains('\0') || Path.IsPathRooted(relativePath))
            return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root));
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>
    /// Whether a file can be read to its end without waiting: one that has a length. A folder, a pipe or a device has none, and
    /// reading a pipe or a device may never end.
    /// </summary>
    public static bool HoldsData(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length > 0 && (file.Attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return false;
        }
    }

    public static bool TryWriteText(string path, string text) => TryWrite(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)));

    /// <summary>A path in the folder that no file has yet: the name as it is, or with "_2", "_3" and so on.</summary>
    public static string UnusedPath(string folder, string name, string extension)
    {
        var path = Path.Combine(folder, name + extension);
        for (var number = 2; File.Exists(path); number++)
            path = Path.Combine(folder, $"{name}_{number}{extension}");
        return path;
    }

    /// <summary>Writes a temporary file, then renames it to <paramref name="path"/>. On failure the old file stays as it was.</summary>
    public static bool TryWrite(string path, Action<Stream> write)
    {
        var temporary = TemporaryBeside(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = File.Create(temporary))
            {
                write(stream);
                if (stream.CanWrite)
                    stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Could not save {path}: {Explain(failure)}", new FailedSave(path));
            return false;
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>The file's UTF-8 text. Null when it is missing, or unreadable, in which case it is set aside.</summary>
    public static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, StrictUtf8) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            SetAside(path, failure is DecoderFallbackException ? "it is not text" : Explain(failure));
            return null;
        }
    }

    /// <summary>The file's JSON. Null when it is missing, or not JSON of that kind, in which case it is set aside.</summary>
    public static T? ReadJson<T>(string path) where T : JsonNode
    {
        if (ReadText(path) is not { } text)
            return null;
        if (Json.Parse(text) is T content)
            return content;
        SetAside(path);
        return null;
    }

    /// <summary>Moves a file out of the way of the next save, so that whatever it still holds can be rescued.</summary>
    public static void SetAside(string path, string reason = "it is damaged")
    {
        try
        {
            var kept = UnreadablePathFor(path);
            File.Move(path, kept);
            Log.Info($"Could not read {path}: {reason}. It has been kept as {kept}");
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Could not read {path}: {reason}. Nor could it be moved aside: {Explain(failure)}");
        }
    }

    /// <summary>
    /// Copies a file that was read only in part before it is rewritten without what could not be read. A copy of the same
    /// content that is already kept is not made again.
    /// </summary>
    public static void KeepCopy(string path, string whatIsUnreadable)
    {
        try
        {
            var content = File.ReadAllBytes(path);
            var folder = Directory.CreateDirectory(PathOf(UnreadableFolder)).FullName;
            var earlier = Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*");
            if (earlier.Any(kept => new FileInfo(kept).Length == content.Length && File.ReadAllBytes(kept).AsSpan().SequenceEqual(content)))
                return;
            var copy = UnreadablePathFor(path);
            File.WriteAllBytes(copy, content);
            Log.Info($"Could not read {whatIsUnreadable} of {path}. The file has been kept as {copy}");
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Could not read {whatIsUnreadable} of {path}. Nor could the file be kept: {Explain(failure)}");
        }
    }

    /// <summary>True when there was such a file and now there is none.</summary>
    public static bool TryDelete(string path)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Could not delete {path}: {Explain(failure)}");
            return false;
        }
    }

    static string UnreadablePathFor(string path)
    {
        var stem = Path.Combine(Directory.CreateDirectory(PathOf(UnreadableFolder)).FullName, Path.GetFileName(path));
        var kept = stem;
        for (var number = 2; File.Exists(kept); number++)
            kept = $"{stem}.{number}";
        return kept;
    }

    static string TemporaryBeside(string path) => $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";

    static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException or ArgumentException;

    static string Explain(Exception failure)
    {
        const int UnixDiskFull = 28;
        const int UnixReadOnly = 30;
        const int WindowsDiskFull = unchecked((int)0x80070070);
        const int WindowsReadOnly = unchecked((int)0x80070013);
        return failure switch
        {
            UnauthorizedAccessException => "permission is denied",
            IOException { HResult: UnixDiskFull or WindowsDiskFull } => "the disk is full",
            IOException { HResult: UnixReadOnly or WindowsReadOnly } => "the disk is read-only",
            _ => failure.Message.TrimEnd('.'),
        };
    }
}
