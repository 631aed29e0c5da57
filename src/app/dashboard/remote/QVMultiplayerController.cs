using System.Text;
using Anatomo.Runtime.Network;

namespace Anatomo.Dashboard.Remote;

/// <summary>Owns a device's peer session, and turns its blocks into requests. Each block is one JSON object with one key.</summary>
public sealed class QVMultiplayerController : Component
{
    const string _kSceneLoadMsg = "load";
    const string _kEventMsg = "event";
    const string _kSettingsMsg = "settings";
    const string _kActionMsg = "action";
    const string _kSubKeyLabels = "labels";
    const string _kSubKeyLanguage = "lang";
    const string _kSubKeyAudio = "audio";
    const string _kSubKeyId = "id";

    /// <summary>Devices meet only when this is the same on both.</summary>
    public string _serviceId = "quorvelAR";

    /// <summary>This device steers the others. They take scenes and actions from nobody else.</summary>
    public bool isGuide;

    /// <summary>Shows the connection's status.</summary>
    public CanvasText? _debugText;

    int _shownPeerCount = -1;

    public delegate void SceneSettingsEvent(QVMultiplayerController controller, bool audioOn, bool labelsOn, string? language);

    /// <summary>On a client, the guide's request; on the guide, a client's report.</summary>
    public event Action<QVMultiplayerController, string>? SceneLoadRequest;

    public event Action<QVMultiplayerController, JsonObject?>? OnEvent;

    public event SceneSettingsEvent? SceneSettingsReceived;

    public event Action<QVMultiplayerController, string>? ActionRequest;

    public PeerSession multipeerSession => field ??= new(_serviceId, Game.Current.Devices.DeviceName, isGuide);

    public bool multipeerSessionRunning { get; private set; }

    public static JsonObject newProperties() => [];

    public void startMultipeerSession()
    {
        multipeerSession.Start();
        multipeerSessionRunning = true;
    }

    public void stopMultipeerSession()
    {
        multipeerSession.Dispose();
        multipeerSessionRunning = false;
    }

    /// <summary>A guide's last request also goes to each client that joins later.</summary>
    public void sendSceneLoad(string scene)
    {
        var message = Message(_kSceneLoadMsg, scene);
        multipeerSession.Greeting = Encode(message);
        sendData(message, reliable: true);
    }

    public void sendEvent(JsonObject properties) => sendData(Message(_kEventMsg, properties.DeepClone()), reliable: true);

    public void sendSettings(QVSettingsManager manager)
    {
        var settings = new JsonObject
        {
            [_kSubKeyLabels] = manager.labelsOn(),
            [_kSubKeyLanguage] = manager.language(),
            [_kSubKeyAudio] = manager.audioOn(),
        };
        sendData(Message(_kSettingsMsg, settings), reliable: true);
    }

    public void sendAction(string action) => sendData(Message(_kActionMsg, Message(_kSubKeyId, action)), reliable: true);

    /// <summary>A developer's aid: asks for a scene that does not exist.</summary>
    public void testSendScene() => sendSceneLoad($"scene:test-{Rng.Range(0, 10000)}");

    public void sendData(JsonObject properties, bool reliable) => multipeerSession.Send(Encode(properties), reliable);

    /// <summary>A text that is not a JSON object is dropped.</summary>
    public void receive(string text, bool isFromGuide)
    {
        if (Json.Parse(text) is JsonObject message)
            parseProperties(message, isFromGuide);
    }

    public void parseProperties(JsonObject properties, bool isFromGuide)
    {
        Log.Info("<color=cyan>Parsing Properties</color>");
        if (properties.ContainsKey(_kSceneLoadMsg))
            ParseSceneLoad(properties[_kSceneLoadMsg].TextForm() ?? "", isFromGuide);
        else if (properties.ContainsKey(_kEventMsg))
            OnEvent?.Invoke(this, properties[_kEventMsg] as JsonObject);
        else if (properties.ContainsKey(_kSettingsMsg))
            ParseSettings(properties[_kSettingsMsg] as JsonObject);
        else if (isFromGuide && properties[_kActionMsg].Field(_kSubKeyId).TextForm() is { } id)
            ParseAction(id);
    }

    protected override void OnStarted() => startMultipeerSession();

    protected override void OnFrame()
    {
        if (!multipeerSessionRunning)
            return;

        multipeerSession.Poll();
        while (multipeerSession.TryReceive(out var block))
            receive(Encoding.UTF8.GetString(block.Data), block.IsFromGuide);

        if (multipeerSession.PeerCount == _shownPeerCount)
            return;

        _shownPeerCount = multipeerSession.PeerCount;
        _debugText.OrNull()?.Text = _shownPeerCount == 0 ? "Not Connected" : $"Connected to {_shownPeerCount} peers";
    }

    protected override void OnDestroyed() => stopMultipeerSession();

    static JsonObject Message(string key, JsonNode value)
    {
        var message = newProperties();
        message[key] = value;
        return message;
    }

    static byte[] Encode(JsonObject message) => Encoding.UTF8.GetBytes(Json.Write(message));

    static bool? Switch(JsonObject settings, string key) => settings.ContainsKey(key) ? settings[key].Bool() : true;

    void ParseSceneLoad(string scene, bool isFromGuide)
    {
        // Clients report their scenes under the same key, and must not send each other round in circles.
        if (!isGuide && !isFromGuide)
            return;

        Log.Info("load : " + scene);
        SceneLoadRequest?.Invoke(this, scene);
    }

    void ParseSettings(JsonObject? settings)
    {
        if (settings is not null && Switch(settings, _kSubKeyAudio) is { } audioOn && Switch(settings, _kSubKeyLabels) is { } labelsOn)
            SceneSettingsReceived?.Invoke(this, audioOn, labelsOn, settings[_kSubKeyLanguage].Text());
    }

    void ParseAction(string id)
    {
        Log.Info("action id : " + id);
        ActionRequest?.Invoke(this, id);
    }
}
