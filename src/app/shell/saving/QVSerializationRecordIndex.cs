namespace Anatomo.Shell.Saving;

/// <summary>The current user's ordered list of saved games. Changes reach the file through <see cref="save"/>.</summary>
public static class QVSerializationRecordIndex
{
    public const string INDEX_FILENAME = "index-";
    public const string INDEX_FILETYPE = ".dat";

    /// <summary>Like any negative position: the back of the list.</summary>
    public const int kIndexMoveToBack = -1;

    /// <summary>When updating a record: leave it where it is.</summary>
    public const int kIndexKeepSame = -2;

    static List<FileRecord>? _fileRecords;
    static string _lastLoadedWithUser = "";
    static DateTime _modificationDate;

    public static int gameCount => Records.Count;

    static string User => NavigationState.userIdentifier ?? "";

    static string? IndexPath => SavedFiles.PathOf(User, INDEX_FILENAME + User + INDEX_FILETYPE);

    static List<FileRecord> Records
    {
        get
        {
            lazyLoad();
            return _fileRecords!;
        }
    }

    /// <summary>Reads the file unless the list in memory is already the current user's.</summary>
    public static void lazyLoad()
    {
        if (_fileRecords is null || User != _lastLoadedWithUser)
            load();
    }

    /// <summary>
    /// Drops every record whose state file has gone. A file with records that cannot be read is copied aside first, since the next
    /// save leaves them out.
    /// </summary>
    public static void load()
    {
        var unreadable = 0;
        var records = ReadIndex().Select(entry => FileRecord.FromJson(entry, ref unreadable)).ToList();
        if (unreadable > 0 && IndexPath is { } path)
            UserFiles.KeepCopy(path, unreadable == 1 ? "an entry" : $"{unreadable} entries");
        _fileRecords = [.. records.OfType<FileRecord>().Where(game => QVDeserializer.fileExists(game.serializerIdentifier))];
    }

    public static void unload() => _fileRecords = null;

    /// <summary>Empty when the file is missing or unreadable.</summary>
    public static JsonArray ReadIndex()
    {
        _lastLoadedWithUser = User;
        if (IndexPath is not { } path || !File.Exists(path))
            return [];
        _modificationDate = File.GetLastWriteTimeUtc(path);
        return UserFiles.ReadJson<JsonArray>(path) ?? [];
    }

    public static void save() => WriteIndex(Json.Write(new JsonArray([.. Records.Select(record => record.ToJson())])));

    public static void WriteIndex(string text)
    {
        if (IndexPath is not { } path || !UserFiles.TryWriteText(path, text))
            return;
        Log.Info("Writing index " + path);
        _modificationDate = File.GetLastWriteTimeUtc(path);
    }

    public static FileRecord addGame(string name, string gameId, int index) => addGame(new FileRecord(name, gameId), index);

    public static FileRecord addGame(FileRecord record, int index)
    {
        Records.Insert(index < 0 ? Records.Count : index, record);
        return record;
    }

    public static FileRecord addOrUpdateNameForID(string name, string gameId, int index)
    {
        if (fileRecordForID(gameId) is not { } record)
            return addGame(name, gameId, index);
        record.name = name;
        if (index != kIndexKeepSame)
            moveGameToIndex(gameId, index);
        return record;
    }

    public static FileRecord addOrUpdateGame(string name, string gameId, DateTime modificationDate, bool savedToCloud, int index)
    {
        var record = addOrUpdateNameForID(name, gameId, index);
        record.modificationDate = modificationDate;
        record.savedToCloud = savedToCloud;
        return record;
    }

    /// <summary>Appends a copy under a new identifier. Null when the state file could not be copied.</summary>
    public static FileRecord? copyGame(string name, string gameId)
    {
        var copyId = Guid.NewGuid().ToString();
        if (QVDeserializer.retrieveJSONFromFile(gameId) is not { } state || QVSerializer.saveToFile(state, copyId) is null)
            return null;
        return addGame(name, copyId, kIndexMoveToBack);
    }

    public static FileRecord? fileRecordForID(string gameId) => fileRecordAtIndex(gameIndexForID(gameId));

    public static FileRecord? fileRecordAtIndex(int index) => Records.ElementAtOrDefault(index);

    /// <summary>-1 for an unknown identifier.</summary>
    public static int gameIndexForID(string gameId) => Records.FindIndex(record => record.serializerIdentifier == gameId);

    public static bool gameIDExists(string gameId) => gameIndexForID(gameId) >= 0;

    /// <summary>The position counts in the list without the record.</summary>
    public static void moveGameToIndex(string gameId, int index)
    {
        if (fileRecordForID(gameId) is not { } record)
            return;
        Records.Remove(record);
        addGame(record, index);
    }

    public static void moveGameToFront(string gameId) => moveGameToIndex(gameId, 0);

    public static void moveGameToBack(string gameId) => moveGameToIndex(gameId, kIndexMoveToBack);

    public static void swapGameIndices(int indexA, int indexB)
    {
        if (fileRecordAtIndex(indexA) is { } first && fileRecordAtIndex(indexB) is { } second)
            (Records[indexA], Records[indexB]) = (second, first);
    }

    public static void swapGameIndices(string gameIdentifierA, string gameIdentifierB) =>
        swapGameIndices(gameIndexForID(gameIdentifierA), gameIndexForID(gameIdentifierB));

    public static bool removeRecordAtIndex(int index, bool cleanUpFiles)
    {
        if (fileRecordAtIndex(index) is not { } record)
            return false;
        Records.RemoveAt(index);
        if (cleanUpFiles && QVDeserializer.formatSerializerToPath(record.serializerIdentifier) is { } path)
            UserFiles.TryDelete(path);
        return true;
    }

    public static bool removeRecord(string gameId, bool cleanUpFiles) => removeRecordAtIndex(gameIndexForID(gameId), cleanUpFiles);

    /// <summary>Unlike the other changes, this one is saved at once.</summary>
    public static void removeAllRecords(bool cleanUpFiles)
    {
        while (gameCount > 0)
            removeRecordAtIndex(0, cleanUpFiles);
        save();
    }

    public static string appendFileExtension(string gameId) => $"{gameId}.{QVSerializer.SERIALIZED_FILE_EXT}";

    public static string iosCloudDocumentsPath() => External.DashboardCloudDocumentsPath();

    /// <summary>Whether someone else has rewritten the index or, when asked to look, deleted a listed state file.</summary>
    public static bool indexFileHasBeenUpdated(bool checkIndividualFiles)
    {
        if (IndexPath is not { } path || !File.Exists(path))
            return false;
        if (File.GetLastWriteTimeUtc(path) != _modificationDate)
            return true;
        return checkIndividualFiles && (_fileRecords ?? []).Any(record => !QVDeserializer.fileExists(record.serializerIdentifier));
    }

    public static void CopyFileToClipboard(string name, string gameId)
    {
        if (QVDeserializer.retrieveJSONFromFile(gameId) is not { } text)
            return;
        Log.Info("COPIED TEXT");
        Log.Info(text);
        External.DashboardSetClipboard(text);
    }

    /// <summary>One saved game. Its date and its cloud flag live in memory only.</summary>
    public sealed class FileRecord(string name, string serializerIdentifier)
    {
        public string name = name;
        public string serializerIdentifier = serializerIdentifier;
        public DateTime modificationDate;
        public bool savedToCloud;
        public Dictionary<string, string?>? metaInfo;

        public void setMetaInfo(string key, string? value) => (metaInfo ??= [])[key] = value;

        public string getMetaInfo(string key) => metaInfo?.GetValueOrDefault(key) ?? "";

        /// <param name="unreadable">Counts the records and the pairs of meta information that are left out.</param>
        internal static FileRecord? FromJson(JsonNode? json, ref int unreadable)
        {
            if (json.Field("name").Text() is not { } name || json.Field("gameId").Text() is not { } gameId)
            {
                unreadable++;
                return null;
            }
            var record = new FileRecord(name, gameId);
            foreach (var pair in json.Field("meta").Items())
            {
                if (pair.Field("key").Text() is { } key && pair.Field("value").Text() is { } value)
                    record.setMetaInfo(key, value);
                else
                    unreadable++;
            }
            return record;
        }

        internal JsonObject ToJson()
        {
            var json = new JsonObject { ["name"] = name, ["gameId"] = serializerIdentifier };
            if (metaInfo is { Count: > 0 })
            {
                var filled = metaInfo.Where(pair => !pair.Value.IsNullOrEmpty());
                json["meta"] = new JsonArray([.. filled.Select(pair => new JsonObject { ["key"] = pair.Key, ["value"] = pair.Value })]);
            }
            return json;
        }
    }
}
