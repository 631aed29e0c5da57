namespace Anatomo.Foundation.DevTools;

/// <summary>Raises the mesh compression in every asset file of a folder.</summary>
public sealed class CleanupAssets : Component
{
    /// <param name="folder">Left out, the content folder.</param>
    public void changeSVGQualityLevel(string? folder = null)
    {
        foreach (var file in Content.FilesIn(folder ?? Content.Folder, "*.asset"))
        {
            Log.Info($"compressing name:{file}");
            File.WriteAllText(file, File.ReadAllText(file).Replace("_meshCompression: 0", "__meshCompression: 3"));
        }
    }
}
