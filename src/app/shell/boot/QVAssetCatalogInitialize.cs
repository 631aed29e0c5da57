namespace Anatomo.Shell.Boot;

/// <summary>Starts the asset catalog and the loads that every later scene counts on.</summary>
public sealed class QVAssetCatalogInitialize : Component
{
    /// <summary>Starts loading the two shared fonts.</summary>
    public bool _preloadFonts;

    /// <summary>With <see cref="_preloadFonts"/>: holds <see cref="_loadScene"/> back until both are there.</summary>
    public bool _waitUntilFontsLoaded;

    /// <summary>Starts loading the table of every offered language.</summary>
    public bool _preloadTranslations;

    /// <summary>Started last. Leave it out beside a <see cref="DashboardInitialLoadScene"/>, or two scenes load.</summary>
    public QVLoadScene? _loadScene;

    protected override void OnStarted() => StartTask(Preload());

    IEnumerable<Wait> Preload()
    {
        QVAssetCatalog.initializeCatalog();
        if (_preloadFonts)
            CONTENT_UILabel.preloadFonts();
        if (_preloadTranslations)
            DATA_LanguageName.inst.Initialize();
        if (_preloadFonts && _waitUntilFontsLoaded)
            yield return Wait.Until(() => CONTENT_UILabel.dynamicFont is not null && CONTENT_UILabel.asianFont is not null);
        _loadScene?.load();
    }
}
