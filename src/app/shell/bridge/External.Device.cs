/*
 * Answers questions about the device mostly with constants, and takes requests in empty methods,
 * so callers need no separate path for the desktop. The exceptions are the orientation, read from
 * the screen at each call, and the colour, whose index is static state shared by all callers and
 * lasts only as long as the process.
 */
namespace Anatomo.Shell.Bridge;

// What only phones and tablets have. The desktop gives fixed answers and ignores the requests.
public static partial class External
{
    public const int kImpactGeneratorLight = 0;
    public const int kImpactGeneratorMedium = 1;
    public const int kImpactGeneratorHeavy = 2;

    /// <summary>
    /// DashboardSetColor compares whole strings, so "0, 146, 225" with spaces is not found and
    /// selects index 0.
    /// </summary>
    static readonly string[] colors = ["221,69,69", "115,181,0", "0,146,225", "255,121,0", "84,84,84"];
    /// <summary>
    /// Negative until chosen. Setting a colour first prevents the random pick, because a failed
    /// search's -1 is raised to 0.
    /// </summary>
    static int currentColor = -1;

    /// <summary>Chosen at random when first asked for.</summary>
    public static int DashboardGetColorIndex()
    {
        if (currentColor < 0)
            currentColor = Rng.Range(0, colors.Length);
        return currentColor;
    }

    /// <summary>
    /// Goes through the index getter, so this call can also make the random choice that later calls
    /// repeat.
    /// </summary>
    public static string DashboardGetColor() => colors[DashboardGetColorIndex()];

    /// <summary>A colour that is not in the list selects the first.</summary>
    public static void DashboardSetColor(string color) => currentColor = Math.Max(Array.IndexOf(colors, color), 0);

    public static int DashboardGetNumberOfColors() => colors.Length;

    /// <summary>
    /// The index must be from 0 to 4; others throw.
    /// </summary>
    public static string DashboardGetColorAt(int index) => colors[index];

    public static string DashboardGetUsername() => "QUORVEL";

    public static int DashboardStateIdentifier() => 0;

    public static float DashboardGetRetinaScale() => 1f;

    public static float DashboardGetRetinaNativeScale() => 1f;

    public static int DashboardGetScreenOrientation() => (int)Screen.Orientation;

    public static int DashboardStartLocationService() => 1;

    public static int DashboardGetSunriseHour() => 5;

    public static int DashboardGetSunriseMinute() => 0;

    public static int DashboardGetSunsetHour() => 20;

    public static int DashboardGetSunsetMinute() => 0;

    public static int DashboardShouldAutoContinue() => 1;

    /// <summary>
    /// Stays empty even after DashboardSetClipboard, which discards its text.
    /// </summary>
    public static string DashboardGetClipboard() => "";

    public static void DashboardSetClipboard(string text) { }

    public static void DashboardSetStatusBarVisible(int visible) { }

    public static void DashboardImpactFeedbackGenerator(int type) { }

    public static void DashboardVibrateOnce() { }

    public static void DashboardShowPDF(string languageCode) { }

    public static void setToPlayAndRecord() { }

    public static void DashboardExtensionStartUpBegan() { }

    public static void DashboardExtensionStartUpEnded() { }

    public static void DashboardCloseHostView() { }
}
