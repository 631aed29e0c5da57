namespace Anatomo.Runtime.Assets;

/// <summary>The shared templates, for code that asks for one by name.</summary>
public static class Templates
{
    static readonly Dictionary<string, SceneObject> Built = [];

    /// <summary>The same template on every call; null for an unknown name.</summary>
    public static SceneObject? Find(string name)
    {
        if (Content.FindTemplate(name) is not { } file)
            return null;

        if (!Built.TryGetValue(file, out var template))
            Built[file] = template = Build(name).Roots[0];
        return template;
    }

    internal static SceneBuilder Build(string name)
    {
        var reference = new DataNode(DataKind.Text, Content.FindTemplate(name)!, 1) { Text = name };
        return SceneBuilder.Build(reference with { Kind = DataKind.Map, Text = "", Entries = [("template", reference)] });
    }
}
