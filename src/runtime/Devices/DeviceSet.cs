namespace Anatomo.Runtime.Devices;

/// <summary>What a host plugs into a game. A device that is null is absent, and the app runs without it.</summary>
public sealed class DeviceSet
{
    public Platform Platform { get; init; } = Platform.Desktop;

    /// <summary>The folder that holds the user's files.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where pictures for the photo library go. Without one, they go to a folder inside the data folder.</summary>
    public string? PhotoFolder { get; init; }

    public string DeviceName { get; init; } = "Anatomo";

    /// <summary>The host calls <see cref="AudioEngine.Mix"/> for a sound card. Without one, the game clock drives the mix.</summary>
    public bool HasSoundCard { get; init; }

    /// <summary>Peers may be looked for beyond this machine. Without it, only at a loopback address that a setting gives.</summary>
    public bool HasLocalNetwork { get; init; }

    public IMicrophone? Microphone { get; init; }

    public IDeviceCameras? Cameras { get; init; }

    public required IPermissions Permissions { get; init; }

    /// <summary>The system's language and country, as "ll_CC".</summary>
    public string? Locale { get; set; }

    public IDialogs? Dialogs { get; set; }
    public ISpeech? Speech { get; set; }
    public IBrowser? Browser { get; set; }
    public AppSettings Settings { get; init; } = new();
}

public enum Platform
{
    Desktop,
    IOS,
    Android,
    Web,
}
