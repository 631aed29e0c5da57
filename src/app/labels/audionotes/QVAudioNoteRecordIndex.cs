using System.Globalization;

namespace Anatomo.Labels.AudioNotes;

/// <summary>One child's voice notes in all scenes, and the file that lists them. The recordings are WAV files beside it.</summary>
public static class QVAudioNoteRecordIndex
{
    public const string kFilename = "audioNotes-";
    public const string kFiletype = ".dat";
    public const string kDateTimeFormat = "yyyy-MM-ddTHH:mm:sszzz";
    public const string kUuidKey = "uuid";
    public const string kPositionKey = "pos";
    public const string kContextKey = "context";
    public const string kImageFilenameKey = "imageFilename";
    public const string kRecordingsKey = "recordings";
    public const string kFilenameKey = "filename";
    public const string kOwnerKey = "owner";
    public const string kCachedMeterKey = "cachedMeter";
    public const string kDateKey = "date";

    /// <summary>Whose notes these are while nobody is logged in.</summary>
    public const string Nobody = "testUser";

    static readonly Dictionary<string, Dictionary<string, Conversation>> contexts = [];
    static string _userId = Nobody;

    /// <summary>Changing it forgets the previous child's notes, so load before saving.</summary>
    public static string userId
    {
        get => _userId;
        set
        {
            if (value != _userId)
                unload();
            _userId = value;
        }
    }

    static string PlainUserId => UserFiles.IsPlainName(userId) ? userId : Uri.EscapeDataString(userId);

    static string IndexPath => Path.Combine(iosCloudDocumentsPath(), kFilename + PlainUserId + kFiletype);

    public static string iosCloudDocumentsPath() => External.DashboardCloudDocumentsPath();

    public static Conversation newConversation(string context)
    {
        var conversation = new Conversation(Guid.NewGuid().ToString(), context);
        addConversation(conversation);
        return conversation;
    }

    /// <summary>A conversation that is already there stays.</summary>
    public static void addConversation(Conversation conversation)
    {
        contexts.TryAdd(conversation.context, []);
        contexts[conversation.context].TryAdd(conversation.uuid, conversation);
    }

    public static IReadOnlyDictionary<string, Conversation>? conversationsForContext(string context) => contexts.GetValueOrDefault(context);

    public static bool removeConversation(Conversation conversation, bool deleteRecordingFiles)
    {
        if (!contexts.TryGetValue(conversation.context, out var table))
            return false;

        foreach (var recording in deleteRecordingFiles ? conversation.recordings : [])
            QVWavWriter.Delete(recording.filename);
        return table.Remove(conversation.uuid);
    }

    /// <summary>
    /// Adds the file's notes to those in memory, which win. A file with entries that cannot be read is copied aside first, since
    /// the next save leaves them out.
    /// </summary>
    public static void load()
    {
        var unreadable = 0;
        foreach (var node in readIndex())
        {
            if (ReadConversation(node, ref unreadable) is { } conversation)
                addConversation(conversation);
        }
        if (unreadable > 0)
            UserFiles.KeepCopy(IndexPath, unreadable == 1 ? "an entry" : $"{unreadable} entries");
    }

    /// <summary>A recording is written only once its file is, so that no note names a file that never came.</summary>
    public static void save()
    {
        var written = new JsonArray();
        foreach (var conversation in contexts.Values.SelectMany(table => table.Values))
        {
            if (conversation.recordings.Where(isSaved).ToList() is { Count: > 0 } saved)
                written.Add(Write(conversation, saved));
        }
        writeIndex(Json.Write(written));
    }

    /// <summary>Waits for the recording's file if it is still being written.</summary>
    public static bool isSaved(Recording recording) => recording.saving?.awaitResult() ?? true;

    public static void unload() => contexts.Clear();

    /// <summary>Empty when the file is missing, or damaged, in which case it is set aside.</summary>
    public static JsonArray readIndex() => UserFiles.ReadJson<JsonArray>(IndexPath) ?? [];

    public static void writeIndex(string text)
    {
        if (UserFiles.TryWriteText(IndexPath, text))
            Log.Info("Writing index " + IndexPath);
    }

    public static Vector2 parsePosition(string text)
    {
        var pieces = text.Split(',', StringSplitOptions.TrimEntries);
        if (pieces.Length < 2)
        {
            Log.Info($"Bad Position Format; length: {pieces.Length} input: {text}");
            return Vector2.Zero;
        }

        var (hasX, hasY) = (TryParse(pieces[0], out var x), TryParse(pieces[1], out var y));
        if (hasX && hasY)
            return new(x, y);

        Log.Info($"Parsing Failed, x: {hasX} from: {pieces[0]} y: {hasY} from: {pieces[1]}");
        return Vector2.Zero;
    }

    static bool TryParse(string text, out float number) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number)
        && float.IsFinite(number);

    // File names are made from the uuid, so it must be as plain as they are.
    static Conversation? ReadConversation(JsonNode? node, ref int unreadable)
    {
        var (uuid, context) = (node.Field(kUuidKey).Text(), node.Field(kContextKey).Text());
        if (uuid is null || context is null || !UserFiles.IsPlainName(uuid))
        {
            unreadable++;
            return null;
        }

        var conversation = new Conversation(uuid, context)
        {
            position = node.Field(kPositionKey).Text() is { } position ? parsePosition(position) : Vector2.Zero,
            imageFileName = node.Field(kImageFilenameKey).Text() ?? "",
        };
        foreach (var entry in node.Field(kRecordingsKey).Items())
        {
            if (ReadRecording(entry) is { } recording)
                conversation.addRecording(recording);
            else
                unreadable++;
        }
        return conversation;
    }

    static Recording? ReadRecording(JsonNode? node)
    {
        var (name, owner) = (node.Field(kFilenameKey).Text(), node.Field(kOwnerKey).Text());
        if (name is null || owner is null || !UserFiles.IsPlainName(name))
            return null;

        return new(name, owner)
        {
            cachedMeter = node.Field(kCachedMeterKey).Text() ?? "",
            date = DateTime.TryParse(node.Field(kDateKey).Text(), CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue,
        };
    }

    static JsonObject Write(Conversation conversation, List<Recording> recordings) => new()
    {
        [kUuidKey] = conversation.uuid,
        [kPositionKey] = string.Create(CultureInfo.InvariantCulture, $"{conversation.position.X:F4},{conversation.position.Y:F4}"),
        [kContextKey] = conversation.context,
        [kImageFilenameKey] = conversation.imageFileName,
        [kRecordingsKey] = new JsonArray([.. recordings.Select(Write)]),
    };

    static JsonObject Write(Recording recording) => new()
    {
        [kFilenameKey] = recording.filename,
        [kOwnerKey] = recording.owner,
        [kCachedMeterKey] = recording.cachedMeter,
        [kDateKey] = recording.date.ToString(kDateTimeFormat, CultureInfo.InvariantCulture),
    };

    /// <summary>One voice note.</summary>
    public sealed class Conversation(string uuid, string context)
    {
        public readonly string uuid = uuid;
        public readonly string context = context;

        /// <summary>Not saved.</summary>
        public string name = "";

        /// <summary>Local to the controller's note container.</summary>
        public Vector2 position;

        public string imageFileName = "";

        /// <summary>Oldest first.</summary>
        public readonly List<Recording> recordings = new(3);

        public void addRecording(Recording recording) => recordings.Add(recording);
    }

    public sealed class Recording(string filename, string owner)
    {
        public readonly string filename = filename;
        public readonly string owner = owner;

        /// <summary>See <see cref="AudioMeter.blips"/>.</summary>
        public string cachedMeter = "";

        public DateTime date;

        /// <summary>The writing of its file, while this run makes it; not saved.</summary>
        public QVSimpleAudioRecorder.SaveRecordingObject? saving;
    }
}
