namespace Anatomo.Shell.Text;

/// <summary>Holds the two shared fonts as scene data, for code that cannot wait for the catalog.</summary>
public sealed class LegacyFontLoader : Component
{
    [SceneData]
    public Font? dynamicFontResource { get; set; }

    [SceneData]
    public Font? asianFontResource { get; set; }
}
