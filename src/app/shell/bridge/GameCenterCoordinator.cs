/*
 * Answers game-service calls without reaching any service: requests return at once with no effect,
 * and highlighting the access point just writes a log line. The one piece of state is the callback
 * object's name, which stays empty until it is initialised.
 */
using System.Globalization;

namespace Anatomo.Shell.Bridge;

/// <summary>A platform's game services: matches, leaderboards and their on-screen access point. The desktop has none.</summary>
public static class GameCenterCoordinator
{
    public static string callbackObjectName { get; private set; } = "";

    /// <summary>"x,y,width,height" as fractions of the screen.</summary>
    public static string accessPointFrame() => "0.9,0.9,0.07,0.07";

    /// <summary>
    /// Parses with the invariant culture because the text uses a dot for decimals and a comma
    /// between parts; a culture with decimal commas would misread "0.9". Four or more parts give a
    /// Rect in screen fractions, here (0.9, 0.9, 0.07, 0.07), and fewer give the fixed one.
    /// </summary>
    public static Rect accessPointFrameRect() =>
        Array.ConvertAll(accessPointFrame().Split(','), part => float.Parse(part, CultureInfo.InvariantCulture)) switch
        {
            [var x, var y, var width, var height, ..] => new Rect(x, y, width, height),
            _ => new Rect(24f, 24f, 70f, 70f),
        };

    public static void initializeGameCenterCoordinator(string objectName) => callbackObjectName = objectName;

    public static void highlightAccessPoint() => Log.Info("Highlight Access Point");

    public static void unhighlightAccessPoint() => Log.Info("Unhighlight Access Point");

    /// <summary>
    /// Agrees with the empty result of dequeueReceivedData.
    /// </summary>
    public static int receivedDataQueueSize() => 0;

    public static ReadOnlyMemory<byte> dequeueReceivedData() => ReadOnlyMemory<byte>.Empty;

    public static void findMatch() { }

    public static void stopMatch() { }

    public static void authenticateLocalPlayer() { }

    public static void getLeaderboardData(
        string leaderboardId, int playerScope, int timeScope, int rangeStart, int rangeLength, int queryId)
    { }

    public static void enableAccessPoint() { }

    public static void disableAccessPoint() { }

    public static void selectAccessPoint(int state) { }

    public static void openControllerRemappingSettings() { }

    public static void openNotificationsPermissionSettings() { }

    public static void sendToAllPeers(byte[] data, int mode) { }
}
