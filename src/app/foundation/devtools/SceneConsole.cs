/*
 * Collects runtime log lines while enabled and draws them in an immediate-mode window.
 * RuntimeLog.Written feeds handleLog, which trims and extends the list; OnGui, while show is set,
 * hands the window to drawWindow, and that gives drawLines to the scroll view to paint the same
 * list. Pointers.Pressed leads to checkCorners, which can flip show. Hiding the window stops only
 * the drawing, so lines that arrive meanwhile are there when it returns.
 */
using System.Text.RegularExpressions;
using RuntimeLog = Anatomo.Runtime.Diagnostics.Log;

namespace Anatomo.Foundation.DevTools;

/// <summary>A window that lists the log on the device itself. A finger in each upper corner shows or hides it.</summary>
public sealed class SceneConsole : GuiComponent
{
    const int WindowId = 123456;
    const int margin = 15;
    const int MostLines = 400;
    const float BarWidth = 50f;
    const float RowHeight = 28f;
    const float Gap = 8f;
    const float CornerReachCentimeters = 2f;

    /// <summary>
    /// drawLines indexes this directly, so a kind without an entry throws; a new LogKind needs a
    /// colour here.
    /// </summary>
    public static readonly IReadOnlyDictionary<LogKind, Color> logTypeColors = new Dictionary<LogKind, Color>
    {
        [LogKind.Assert] = Color.White,
        [LogKind.Error] = Color.Red,
        [LogKind.Exception] = Color.Red,
        [LogKind.Info] = Color.White,
        [LogKind.Warning] = Color.FromBytes(255, 235, 4),
    };

    static readonly Rect titleBarRect = new(0f, 0f, 10000f, Gui.TitleHeight);
    static readonly (string Text, string Tooltip) clearLabel = ("Clear", "Clear the contents of the console.");
    static readonly (string Text, string Tooltip) autoScrollLabel = ("AutoScroll", "Keep Scroll At Bottom.");

    /// <summary>The window's place, in pixels from the top left.</summary>
    public Rect windowRect = new(margin, margin, Screen.Width - 2 * margin, Screen.Height - 2 * margin);

    /// <summary>Kept for authors' reference; the console reads no keys.</summary>
    public Key toggleKey = Key.Backquote;

    readonly List<Vector2> _debugPositions = [];
    Vector2 scrollPosition;

    public List<Log> logs { get; } = [];
    public bool show { get; private set; }

    /// <summary>Holds the list at its end. A new line scrolls there either way.</summary>
    public bool autoScroll { get; private set; }

    public void toggle() => show = !show;

    protected override void OnCreated()
    {
        Owner.SurvivesSceneLoads = true;
        show = true;
    }

    protected override void OnEnabled()
    {
        RuntimeLog.Written += handleLog;
        Pointers.Pressed += checkCorners;
    }

    protected override void OnDisabled()
    {
        RuntimeLog.Written -= handleLog;
        Pointers.Pressed -= checkCorners;
    }

    protected override void OnGui()
    {
        if (show)
            windowRect = Gui.Window(WindowId, windowRect, "Console", titleBarRect, drawWindow);
    }

    static string withoutColorTags(string text) => Regex.Replace(text, "<color=[^>]*> ?|</color>", "");

    void handleLog(LogLine line)
    {
        // One removal per added line holds the list at 400, as long as lines are added only here.
        if (logs.Count == MostLines)
            logs.RemoveAt(0);
        logs.Add(new Log(withoutColorTags(line.Text), line.StackTrace, line.Kind));
        // Lies beyond any content; the next drawWindow passes it to ScrollView and stores what
        // comes back.
        scrollPosition.Y = float.PositiveInfinity;
    }

    void checkCorners(IReadOnlyList<Pointer> pressed)
    {
        _debugPositions.Clear();
        // Pointer positions count upward, so the upper corners have Screen.Height as their y,
        // unlike windowRect. They are read afresh at each press, as the screen's size can change.
        _debugPositions.AddRange([new Vector2(0f, Screen.Height), Screen.Size]);
        var reach = CornerReachCentimeters * Screen.DotsPerCentimeter;
        // Counts the fingers that are down, not just the new ones, so the two can land one after
        // the other.
        var pairs = _debugPositions.Sum(corner => Pointers.Down.Count(finger => Vector2.Distance(finger.Position, corner) < reach));
        if (pairs == _debugPositions.Count)
            toggle();
    }

    void drawWindow()
    {
        var row = windowRect.Height - RowHeight - Gap;
        var list = Rect.Between(new Vector2(Gap, Gui.TitleHeight), new Vector2(windowRect.Width - Gap, row - Gap));
        // Text may wrap, so its height is measured without the scroll bar's 50 pixels.
        var height = logs.Sum(log => Gui.HeightOf(log.text, list.Width - BarWidth));
        scrollPosition = Gui.ScrollView(list, autoScroll ? new Vector2(0f, height) : scrollPosition, height, BarWidth, drawLines);

        var toggleArea = new Rect(windowRect.Width - 110f, row, 100f, RowHeight);
        // In a window 400 wide the toggle starts at 290, so this button runs from 8 to 282.
        if (Gui.Button(new Rect(Gap, row, toggleArea.X - 2f * Gap, RowHeight), clearLabel.Text))
            logs.Clear();
        autoScroll = Gui.Toggle(toggleArea, autoScroll, autoScrollLabel.Text);
    }

    void drawLines(Rect view)
    {
        var top = 0f;
        foreach (var log in logs)
        {
            var area = new Rect(0f, top, view.Width, Gui.HeightOf(log.text, view.Width));
            Gui.ContentColor = logTypeColors[log.type];
            if (area.Overlaps(view))
                Gui.Label(area, log.text);
            // Skipped rows count too, or the ones below would move up.
            top += area.Height;
        }
        // The colour is shared GUI state, and the last row's would otherwise stay set.
        Gui.ContentColor = Color.White;
    }

    public sealed record Log(string message, string stackTrace, LogKind type)
    {
        public string text { get; } = type == LogKind.Info ? message : $"{message}: {stackTrace}";
    }
}
