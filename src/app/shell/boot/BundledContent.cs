namespace Anatomo.Shell.Boot;

// These only describe content that a build may ship in separate bundles. Ours ships everything together, so nothing acts on them.

/// <summary>How much a build must fetch before a scene can open.</summary>
public sealed class CONTENT_Preload : Component
{
    public int sizeInMb = 256;

    [QVSceneString]
    public string targetScene = DATA_Dashboard.HomeScene;
}

/// <summary>Names the bundled clip of an audio source.</summary>
public sealed class LoadAudioFromBundle : Component
{
    public AudioSource? audioSource;
    public string audioClipName = "";
}

/// <summary>Names the sharper, bundled picture of a sprite.</summary>
public sealed class LoadHiResSpriteFromBundle : Component
{
    public SpriteRenderer? spriteRenderer;
    public string spriteName = "";
}

/// <summary>Names the sharper, bundled texture of a material.</summary>
public sealed class LoadHiResTextureFromBundle : Component
{
    public Material? material;
    public bool isBumpMap;
    public string textureName = "";

    public static LoadHiResTextureFromBundle AddAndConfigureComponent(SceneObject target, string textureName, Material material) =>
        target.Add<LoadHiResTextureFromBundle>(added => (added.textureName, added.material) = (textureName, material));
}
