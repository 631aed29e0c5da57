namespace Anatomo.Runtime.Assets;

/// <summary>
/// Assets by key, from catalog.yaml: <c>key: value</c> or <c>key: { asset: value, labels: [...] }</c>. A value is read as
/// whatever type is asked for, exactly as in a scene's field. Scene names and labels are keys too.
/// </summary>
public static class Catalog
{
    static readonly Queue<Action> Pending = new();
    static readonly Dictionary<(string Key, Type Type), object?> Loaded = [];

    public static IEnumerable<string> Keys => Entries.Select(entry => entry.Key)
        .Concat(Entries.SelectMany(entry => LabelsOf(entry.Value)))
        .Concat(Content.SceneNames)
        .Distinct();

    internal static IEnumerable<(string Key, DataNode Value)> Entries => Content.Folders
        .Select(folder => Path.Combine(folder, "catalog.yaml"))
        .Where(File.Exists)
        .SelectMany(file => DataNode.Load(file).Entries);

    /// <summary>Completes with the keys.</summary>
    public static Request<IReadOnlyList<string>> Start() => Ask<IReadOnlyList<string>>(() => [.. Keys]);

    /// <summary>Completes with null for an unknown key.</summary>
    public static Request<T> Load<T>(string key) where T : class => Ask(() => LoadNow<T>(key));

    /// <summary>Completes with every asset that has the label.</summary>
    public static Request<IReadOnlyList<T>> LoadAll<T>(string label) where T : class => Ask<IReadOnlyList<T>>(() =>
        [.. Entries.Where(entry => LabelsOf(entry.Value).Contains(label)).Select(entry => LoadNow<T>(entry.Key)).OfType<T>()]);

    /// <summary>The same instance on every call; null for an unknown key.</summary>
    public static T? LoadNow<T>(string key) where T : class
    {
        if (!Loaded.TryGetValue((key, typeof(T)), out var asset) && Entries.FirstOrDefault(entry => entry.Key == key).Value is { } node)
            Loaded[(key, typeof(T))] = asset = DataScope.ReadAlone<T>(node["asset"] ?? node);
        return (T?)asset;
    }

    /// <summary>Everything ships with the app, so there are never any bytes to fetch.</summary>
    public static Request<long> DownloadSize(string key) => Ask(() => 0L);

    /// <summary>Completes with whether the key is known.</summary>
    public static Request<bool> Download(string key) => Ask(() => Keys.Contains(key));

    /// <summary>Forgets loaded assets; those still in use live on.</summary>
    public static Request<bool> UnloadUnused() => Ask(() =>
    {
        Loaded.Clear();
        return true;
    });

    /// <summary>The frame loop does this; a host may, between frames, to have assets ready for the first scene.</summary>
    public static void CompleteRequests()
    {
        while (Pending.TryDequeue(out var complete))
            complete();
    }

    static IEnumerable<string> LabelsOf(DataNode entry) => entry["labels"]?.OneOrMany.Select(label => label.Text) ?? [];

    static Request<T> Ask<T>(Func<T?> load)
    {
        var request = new Request<T>();
        Pending.Enqueue(() => request.Complete(load));
        return request;
    }
}
