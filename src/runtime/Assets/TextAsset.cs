namespace Anatomo.Runtime.Assets;

/// <summary>The text of a content file. Scene data writes the file's path.</summary>
[SharedAsset]
public sealed record TextAsset(string Text)
{
    public static TextAsset FromData(DataNode node, DataScope scope) => new(File.ReadAllText(scope.FindFile(node)));
}
