namespace Anatomo.Foundation;

/// <summary>Sets how fast game time runs when it is enabled.</summary>
public sealed class QVSetTimeScale : Component
{
    public float timeScale = 1f;

    protected override void OnEnabled() => Clock.Scale = timeScale;
}

/// <summary>Says when the display may go to sleep, when it is enabled.</summary>
public sealed class QVScreenSettings : Component
{
    /// <summary>Seconds; any negative value means never.</summary>
    public int sleepTimeout = -1;

    protected override void OnEnabled() => Screen.SleepTimeout = Math.Max(sleepTimeout, Screen.NeverSleep);
}

/// <summary>Makes files load with the scene, by naming them.</summary>
public sealed class QVPreloadAssets : Component
{
    /// <summary>Drawings, pictures and the names of sounds.</summary>
    public AssetReference[] assets = [];

    [SharedAsset]
    public sealed record AssetReference(object Asset)
    {
        public static AssetReference FromData(DataNode node, DataScope scope) => new(node.AsText() switch
        {
            var name when name.Contains(".svg") => scope.Read<VectorArt>(node),
            var name when Path.HasExtension(name) => scope.Read<Texture>(node),
            _ => scope.Read<AudioClip>(node),
        });
    }
}
