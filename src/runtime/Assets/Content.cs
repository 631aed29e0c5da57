using System.Collections.Concurrent;

namespace Anatomo.Runtime.Assets;

/// <summary>Finds the files that ship with the app. Scene and template names are only ever looked up, never joined to a path.</summary>
[ProcessWide]
public static class Content
{
    const string ProjectFile = "project.yaml";

    static readonly Dictionary<string, string> SceneFiles = [];
    static readonly Dictionary<string, string> TemplateFiles = [];
    static readonly List<string> FolderList = [];
    static readonly ConcurrentDictionary<(string Folder, string Path), string?> FoundFiles = new();

    static Content()
    {
        Folder = Locate();
        Mount(Folder);
        ShippedScenes = [.. SceneNames];
        Project = DataNode.Load(Path.Combine(Folder, ProjectFile));
    }

    /// <summary>The read-only content folder.</summary>
    public static string Folder { get; }

    /// <summary>The content folder, then any that were mounted.</summary>
    public static IReadOnlyList<string> Folders => FolderList;

    public static DataNode Project { get; }
    public static IReadOnlyList<string> ShippedScenes { get; }
    public static IEnumerable<string> SceneNames => SceneFiles.Keys.Order(StringComparer.Ordinal);
    public static IEnumerable<string> TemplateNames => TemplateFiles.Keys.Order(StringComparer.Ordinal);

    /// <summary>Adds the scenes and templates of another folder, such as those that only tests use.</summary>
    public static void Mount(string folder)
    {
        if (FolderList.Contains(folder))
            return;

        FolderList.Add(folder);
        foreach (var file in FilesIn(Path.Combine(folder, "scenes"), "*.yaml"))
        {
            var directory = Path.GetFileName(Path.GetDirectoryName(file))!;
            if (directory == "scenes")
                SceneFiles.TryAdd(Path.GetFileNameWithoutExtension(file), file);
            else if (Path.GetFileName(file) == "scene.yaml")
                SceneFiles.TryAdd(directory, file);
        }
        foreach (var file in FilesIn(Path.Combine(folder, "templates"), "*.yaml"))
            TemplateFiles.TryAdd(Slug(Path.GetFileNameWithoutExtension(file)), file);
    }

    /// <summary>In a fixed order, subfolders included; none when the folder is missing.</summary>
    public static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];

    public static string? FindScene(string name) => SceneFiles.GetValueOrDefault(name);

    /// <summary>A shared template by name ("Default Label" is default-label.yaml), or a YAML file near the one that names it.</summary>
    public static string? FindTemplate(string name, string? namedIn = null) =>
        namedIn is not null && name.EndsWith(".yaml") ? FindFile(name, namedIn) : TemplateFiles.GetValueOrDefault(Slug(name));

    /// <summary>Looks beside each of the given files, then in the content folder, then in its art folder.</summary>
    public static string? FindFile(string relativePath, params string[] beside) => beside
        .Select(file => Path.GetDirectoryName(file) ?? "")
        .Concat([Folder, Path.Combine(Folder, "art"), .. FolderList.Skip(1)])
        .Select(folder => FoundFiles.GetOrAdd((folder, relativePath), Existing))
        .FirstOrDefault(file => file is not null);

    /// <summary>A path as an author would type it.</summary>
    public static string Describe(string file) =>
        Path.IsPathRooted(file) ? Path.GetRelativePath(Path.GetDirectoryName(Folder)!, file) : file;

    internal static void ApplyProject()
    {
        Layers.ByName = Project.Require("layers").Entries.ToDictionary(layer => layer.Key, layer => layer.Value.AsInt());
        SortingLayers.Names = [.. Project.Require("sortingLayers").Items.Select(name => name.AsText())];
        PhysicsWorld.RestrictLayers(Project.Require("meetsOnly"));
    }

    static string? Existing((string Folder, string Path) place) =>
        Path.GetFullPath(Path.Combine(place.Folder, place.Path)) is var file && File.Exists(file) ? file : null;

    static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-').Replace('_', '-');

    // A published app has the folder beside it; a built one finds the repository's, further up.
    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", ProjectFile)))
                return Path.Combine(folder.FullName, "content");
        }
        throw new DirectoryNotFoundException("The content folder is missing.");
    }
}
