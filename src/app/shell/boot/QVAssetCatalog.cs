namespace Anatomo.Shell.Boot;

/// <summary>The keys of the asset catalog, collected once per run.</summary>
public static class QVAssetCatalog
{
    static HashSet<string>? _keys;

    /// <summary>Whether all keys have been collected.</summary>
    public static bool initialized { get; private set; }

    /// <summary>Returns at once; a second call does nothing.</summary>
    public static void initializeCatalog()
    {
        if (_keys is not null)
            return;
        _keys = [];
        Catalog.Start().Then(listed =>
        {
            _keys.UnionWith(listed ?? []);
            initialized = listed is not null;
        });
    }

    /// <summary>False for every key until <see cref="initialized"/>.</summary>
    public static bool keyExists(string key)
    {
        initializeCatalog();
        return _keys!.Contains(key);
    }
}
