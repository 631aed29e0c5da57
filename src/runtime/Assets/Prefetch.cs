namespace Anatomo.Runtime.Assets;

/// <summary>
/// Reads the shipped scenes and flattens their art in the background, so that opening one later finds most of the work done.
/// </summary>
public static class Prefetch
{
    /// <param name="first">The scene that is likely to be needed soonest.</param>
    public static Thread Start(string first)
    {
        var files = Content.ShippedScenes.OrderByDescending(scene => scene == first).Select(scene => Content.FindScene(scene)!).ToList();
        var reader = new Thread(() => files.ForEach(Read))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Prefetch",
        };
        reader.Start();
        return reader;
    }

    static void Read(string sceneFile)
    {
        try
        {
            foreach (var root in TemplateExpander.Expand(DataNode.Load(sceneFile)))
                Visit(root, sceneFile);
        }
        catch (Exception problem) when (problem is ContentException or IOException)
        {
            // Opening the scene meets the same fault, and reports it.
        }
    }

    static void Visit(DataNode node, string sceneFile)
    {
        foreach (var item in node.Items)
            Visit(item, sceneFile);
        foreach (var (key, value) in node.Entries)
        {
            if (key is "art" or "mesh" or "sprite" && value.Text.Split(".svg", 2) is [var name, var group])
                LoadArt(Content.FindFile(name + ".svg", value.File, sceneFile), group);
            else if (value["template"] is not null)
                Visit(TemplateExpander.Expand(value)[0], sceneFile);
            else
                Visit(value, sceneFile);
        }
    }

    static void LoadArt(string? file, string group)
    {
        if (file is not null)
            VectorArt.Load(file + group);
    }
}
