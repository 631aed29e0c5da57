namespace Anatomo.Shell.Configuration;

/// <summary>The app's configuration record: the one in the loaded scene or, failing that, the resource "Data Dashboard".</summary>
public partial class DATA_Dashboard : Component
{
    public const string HomeScene = "Scene Dashboard";
    public const string AnalyticsFlavorKey = "Product Flavor";

    const string NoKey = "NO KEY";

    /// <summary>Replaces the token "&lt;&lt;name of app&gt;&gt;" in texts.</summary>
    [TranslationKey]
    public string appTitleKey = "";

    /// <summary>Which series' artwork and intro the dashboard shows.</summary>
    public SeriesType appSeriesType = SeriesType.Wendfold;

    /// <summary>The app's name in the addresses of the handbook and the more-apps pages.</summary>
    public string appSlug = "";

    /// <summary>Tells the mail list where a signup came from.</summary>
    public string emailSlug = "";

    /// <summary>The handbook's page name, when it is not <see cref="appSlug"/>.</summary>
    public string handbookSlug = "";

    /// <summary>When empty, the dashboard imports the previous generation's profiles as it starts.</summary>
    public string cloudContainer = "";

    /// <summary>The scene that follows the boot scene.</summary>
    [QVSceneString]
    public string FirstLoadScene = HomeScene;

    /// <summary>How the play view comes in. Any but the first has <see cref="transitionAlternativeColor"/> as its backdrop.</summary>
    public IntroTransitionType introTransitionType;

    /// <summary>See <see cref="introTransitionType"/>.</summary>
    public Color transitionAlternativeColor = Color.White;

    /// <summary>Whether the settings view has a languages page.</summary>
    public bool allowInAppLanguageChange = true;

    /// <summary>The background of the boot scene, the dashboard and the end of the intro.</summary>
    public Color AppColor = Color.FromBytes(118, 206, 219);

    /// <summary>The colour of the dashboard's title.</summary>
    public Color AppTitleScreenTextColor = Color.White;

    /// <summary>The colours that a child's profile can have. Must not be empty.</summary>
    public Color[] userColors =
    [
        Color.FromBytes(243, 161, 0), Color.FromBytes(30, 193, 214), Color.FromBytes(253, 61, 86),
        Color.FromBytes(43, 136, 205), Color.FromBytes(99, 112, 102), Color.FromBytes(241, 93, 66),
        Color.FromBytes(112, 152, 60), Color.FromBytes(96, 79, 153), Color.FromBytes(185, 0, 117),
        Color.FromBytes(177, 186, 29), Color.FromBytes(242, 113, 120), Color.FromBytes(0, 164, 172),
        Color.FromBytes(153, 212, 180), Color.FromBytes(231, 64, 126), Color.FromBytes(163, 175, 165),
        Color.FromBytes(235, 56, 43), Color.FromBytes(255, 127, 0), Color.FromBytes(40, 105, 149),
        Color.FromBytes(237, 199, 0), Color.FromBytes(156, 102, 56), Color.FromBytes(211, 25, 32),
    ];

    /// <summary>Extra room above the dashboard's title, in canvas units.</summary>
    public float additionalTitleTopMargin;

    /// <summary>Room to each side of the title in landscape.</summary>
    public float titleSideMarginLandcape = 200f;

    /// <summary>Room to each side of the title in portrait.</summary>
    public float titleSideMarginPortrait = 10f;

    /// <summary>Copied behind the dashboard's play view.</summary>
    public SceneObject? backgroundTemplate;

    /// <summary>The orientation that is set while the intro plays.</summary>
    public ScreenOrientation videoOrientation;

    /// <summary>The intro's clips, each ending in its size ("_1280x800"); the one that best fits the screen plays.</summary>
    public string[] videoNames = [];

    /// <summary>Whether the dashboard tints a child's icon with the child's colour.</summary>
    public bool _setUserIconColor;

    /// <summary>Whether icons come from <see cref="_overrideIconsFolderName"/>.</summary>
    public bool _overrideUserIcons;

    /// <summary>The catalog folder that takes the place of "User Icons".</summary>
    public string? _overrideIconsFolderName;

    /// <summary>Whether editing a profile opens <see cref="_editUserScene"/>.</summary>
    public bool hasCustomUserAvatarEditing;

    /// <summary>The scene of the avatar editor.</summary>
    [QVSceneString]
    public string? _editUserScene;

    /// <summary>Where the play button leads.</summary>
    [QVSceneString]
    public string GotoScene = "DetermineOpeningScene";

    /// <summary>Whether the play view has a settings button.</summary>
    public bool doesShowSettings = true;

    /// <summary>The resource path of the handbook button's background.</summary>
    public string handbookBackground = "";

    /// <summary>The resource path of the handbook button's picture.</summary>
    public string handbookImage = "";

    /// <summary>Whether <see cref="handbookUrl"/> names a PDF that comes with the app.</summary>
    public bool handbookIsLocalFile;

    /// <summary>Wins over both orientation locks.</summary>
    public bool appShouldAutorotate;

    /// <summary>Wins over <see cref="lockToLandscape"/>.</summary>
    public bool lockToPortrait;

    /// <summary>Keeps the dashboard in landscape.</summary>
    public bool lockToLandscape;

    /// <summary>Language codes to hide everywhere. A code also hides any code that is a part of it.</summary>
    public string[] excludeLanguageAll = [];

    /// <summary>Further codes to hide on one platform.</summary>
    public string[] excludeLanguageIOS = [], excludeLanguageAndroid = [], excludeLanguageWebGL = [];

    // For store listings and packaging: the running app reads none of these.
    public int appSeriesNumber = 1;
    public List<string> urlSchemes = [];
    public Color VideoBackground = Color.FromBytes(228, 239, 228);
    public string IOSAnalyticsKey = NoKey, IOSAnalyticsDevKey = NoKey, IOSAnalyticsDemoKey = NoKey;
    public string AndroidAnalyticsKey = NoKey, AndroidAnalyticsDevKey = NoKey;
    public string WebGLAnalyticsKey = NoKey, WebGLAnalyticsDevKey = NoKey;
    public SceneBuildOverride[] SceneBuildOverrides = [];
    public bool doesShowHandbook = true;
    public bool sessionDataPersists = true;
    public string[] peerServiceIds = [], cloudContainerIds = [];
    public string? excludeBasedOnLabel;

    static DATA_Dashboard? instance;

    public enum SeriesType
    {
        Pipkinset,
        Wendfold,
    }

    public enum ProductFlavor
    {
        iOS,
        SamsungKids,
        Nabi,
        GooglePlay,
        GooglePlayStandalone,
        Undefined,
    }

    public enum IntroTransitionType
    {
        ScaleOutAndIn,
        ScaleIn,
        FadeOut,
    }

    /// <summary>Null, after an error line, only when the app's content is broken.</summary>
    public static DATA_Dashboard Instance => instance.OrNull() ?? Bind()!;

    public static string handbookUrl =>
        Instance.handbookIsLocalFile ? $"file://{Path.Combine(Content.Folder, handbookName)}.pdf" : handbookPageUrl;

    /// <summary>The handbook that comes with the app, unless the setting "handbook-url" names a host.</summary>
    public static string handbookPageUrl => Game.Current.Devices.Settings["handbook-url"] is { } host
        ? $"{host.TrimEnd('/')}/in-app/handbooks/{handbookName}"
        : new Uri(Path.GetFullPath(Path.Combine(Content.Folder, "handbook", handbookName))).AbsoluteUri;

    static string handbookName => Instance.handbookSlug.IsNullOrEmpty() ? Instance.appSlug : Instance.handbookSlug;

    public bool setUserIconColor => _setUserIconColor;
    public string? editUserScene => _editUserScene;
    public string? overrideUserIconsFolderName => _overrideIconsFolderName;
    public bool overrideUserIcons => _overrideUserIcons && !string.IsNullOrWhiteSpace(_overrideIconsFolderName);
    public string AnalyticsKey => AndroidAnalyticsKey;

    /// <summary>The codes hidden everywhere, then those hidden on this platform.</summary>
    public string[] excludeLanguageIngame => Game.Current.Devices.Platform switch
    {
        Platform.IOS => [.. excludeLanguageAll, .. excludeLanguageIOS],
        Platform.Android => [.. excludeLanguageAll, .. excludeLanguageAndroid],
        Platform.Web => [.. excludeLanguageAll, .. excludeLanguageWebGL],
        _ => excludeLanguageAll,
    };

    public static string GetAnalyticsFlavorName() => "Google Play Standalone";

    public static ProductFlavor GetAnalyticsFlavor() => ProductFlavor.GooglePlayStandalone;

    /// <summary>Called each time this record becomes <see cref="Instance"/>.</summary>
    public virtual void initialize() { }

    static DATA_Dashboard? Bind()
    {
        instance = Stage.Find<DATA_Dashboard>() ?? Templates.Find("Data Dashboard")?.Get<DATA_Dashboard>();
        if (instance is null)
        {
            Log.Error("Failed to load Data dashboard from resources. "
                + "Copy the configuration object from Dashboard/ResourcesToCopy/ into /Configuration/Resources/");
        }
        instance?.initialize();
        return instance;
    }

    /// <summary>Says which builds include a scene.</summary>
    public sealed class SceneBuildOverride
    {
        [QVSceneString]
        public string SceneName = "";
        public bool DefaultEnabled, WebGLEnabled, IOSEnabled, AndroidEnabled;
    }
}
