namespace Anatomo.Shell.WebHost;

/// <summary>Takes the messages of a page that hosts the app. The first receiver lives for the whole run.</summary>
public sealed class QVSchoolsReceiver : Component
{
    public const string keyUserId = "userId";
    public const string keyEnvironment = "environment";
    public const string keySceneName = "sceneName";
    public const string keyLayers = "layers";
    public const string keyCurrentLanguage = "currentLanguage";
    public const string keyLabels = "labels";
    public const string keyAudio = "audio";
    public const string keyLanguageCodes = "languageCodes";

    public delegate void QVSchoolsReceiverInitializationEvent(QVSchoolsReceiver receiver);

    public delegate void QVSchoolsReceiverStringParamEvent(string message);

    public static event QVSchoolsReceiverInitializationEvent? receiverInitialized;

    /// <summary>Passes the page's text on unchecked.</summary>
    public static event QVSchoolsReceiverStringParamEvent? sceneChangeReceived;

    /// <summary>Passes the page's text on unchecked.</summary>
    public static event QVSchoolsReceiverStringParamEvent? settingsChangeReceived;

    public static QVSchoolsReceiver? sharedInstance { get; private set; }

    public string? userId { get; private set; }
    public string? environment { get; private set; }
    public string? startingScene { get; private set; }
    public List<string>? startingLayers { get; private set; }
    public bool hasBeenInitialized => !userId.IsNullOrEmpty();

    /// <summary>A key that is missing or null leaves its value as it was; a text that is not a JSON object is ignored.</summary>
    public void Initialize(string? jsonStr)
    {
        if (Json.Parse(jsonStr) is not JsonObject message)
            return;
        userId = message[keyUserId].TextForm() ?? userId;
        environment = message[keyEnvironment].TextForm() ?? environment;
        startingScene = NameIn(message[keySceneName]) ?? startingScene;
        if (message[keyLayers] is JsonArray layers)
            startingLayers = [.. layers.Select(NameIn).OfType<string>()];
        receiverInitialized?.Invoke(this);
    }

    public void ChangeScene(string message) => sceneChangeReceived?.Invoke(message);

    public void ChangeSettings(string message) => settingsChangeReceived?.Invoke(message);

    protected override void OnCreated()
    {
        if (sharedInstance.Exists())
        {
            Destroy();
            return;
        }
        sharedInstance = this;
        Owner.SurvivesSceneLoads = true;
    }

    protected override void OnStarted() => QVSchoolsController.appLoaded(App.Version);

    // The page may write underscores for spaces.
    static string? NameIn(JsonNode? node) => node.TextForm()?.Replace('_', ' ');
}
