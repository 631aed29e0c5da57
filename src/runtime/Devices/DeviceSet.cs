namespace Anatomo.Runtime.Devices;

/// <summary>What a host plugs into a game. A device that is null is absent, and the app runs without it.</summary>
public sealed class DeviceSet
{
    public Platform Platform { get; init; } = Platform.Desktop;

    /// <summary>The folder that holds the user's files.</summary>
    public required string DataFolder { get; init; }

    public string DeviceName { get; init; } = "Anatomo";
}

public enum Platform
{
    Desktop,
    IOS,
    Android,
    Web,
}
