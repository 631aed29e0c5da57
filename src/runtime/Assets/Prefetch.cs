namespace Anatomo.Runtime.Assets;

/// <summary>
/// Reads the shipped scenes in the background, with their art and what their classes offer to scene data, so that opening one later
/// finds most of the work done. It fills only caches that last for the whole process, and makes no objects.
/// </summary>
public sealed class Prefetch
{
    readonly string sceneFile;
    readonly Vocabulary vocabulary;

    Prefetch(string sceneFile, Vocabulary vocabulary) => (this.sceneFile, this.vocabulary) = (sceneFile, vocabulary);

    /// <param name="first">The scene that is likely to be needed soonest.</param>
    public static Thread Start(string first)
    {
        var scenes = Content.ShippedScenes.OrderByDescending(scene => scene == first)
            .Select(scene => new Prefetch(Content.FindScene(scene)!, Vocabulary.Current))
            .ToList();
        var reader = new Thread(() => scenes.ForEach(scene => scene.Read()))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Prefetch",
        };
        reader.Start();
        return reader;
    }

    void Read()
    {
        try
        {
            TemplateExpander.Expand(DataNode.Load(sceneFile)).ForEach(Visit);
        }
        catch (Exception problem) when (problem is ContentException or IOException)
        {
            // Opening the scene meets the same fault, and reports it.
        }

        // Most of what was read stays. Moving it out of the young heap scene by scene makes short pauses instead of one long one.
        GC.Collect(1);
    }

    void Visit(DataNode node)
    {
        foreach (var item in node.Items)
            Visit(item);
        foreach (var (key, value) in node.Entries)
        {
            if (value.Text.Split(".svg", 2) is [var name, var group] && Content.FindFile(name + ".svg", value.File, sceneFile) is { } file)
                LoadPicture(key, file + group, node);
            else
                Visit(value["template"] is null ? value : TemplateExpander.Expand(value)[0]);
        }

        // A scene waits for the samples of what sounds from its start.
        if (node["playOnCreation"]?.Text == "true" && node["clip"] is { IsText: true } clip)
            _ = Sounds.Find(clip.Text)?.Samples.Length;
        foreach (var component in node["components"]?.Items ?? [])
            Reflect(component.Entries is [var (name, _)] ? vocabulary.ClassNamed(name, typeof(Component)) : null);
    }

    static void LoadPicture(string key, string reference, DataNode owner)
    {
        if (key == "at")
            Guide.Load(reference);
        if (key is not ("art" or "mesh" or "sprite"))
            return;

        var art = VectorArt.Load(reference);
        if (key == "mesh")
            _ = art.Divided;
        if (owner["collider"]?.OneOrMany.Any(form => (form["outline"] ?? form["hull"])?.Text == "art") == true)
            _ = art.Silhouette;
    }

    static void Reflect(Type? component)
    {
        for (var type = component; type is not null; type = type.BaseType)
        {
            DataMember.Of(type);
            Messages.MethodsOf(type);
        }
    }
}
