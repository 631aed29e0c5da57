namespace Anatomo.Foundation.DevTools;

/// <summary>Measures the frame rate, shows it at the top of the screen and reports when it is too low.</summary>
public sealed class FPSDisplayOnGUI : GuiComponent
{
    const float SideMargin = 200f;

    public Color color = Color.White;
    public bool shouldDisplay = true;

    /// <summary>Without it the read-out is never drawn; the event still fires.</summary>
    public bool displayOnBuilds;

    /// <summary>Seconds over which frames are counted.</summary>
    public float durationToTakeAverage = 1f;

    /// <summary>Has no effect: the event fires whenever something listens.</summary>
    public bool sendEventIfTooSlow;

    /// <summary>Frames a second.</summary>
    public float thresholdFrameRateAppTooLow = 20f;

    /// <summary>The least seconds between two events.</summary>
    public float minIntervalFireFrameRateTooLowEvent = 10f;

    float _lastAverageFrameRate;
    int _numFrames;
    float _timerFrameRateCalculation;
    float _timeSinceLastFireFrameRateTooLowEvent;

    public delegate void FrameRateEvent(float frameRate);

    public event FrameRateEvent? FrameRateTooLow;

    public string readOut => FormattableString.Invariant($"{_lastAverageFrameRate:F2} FPS");

    protected override void OnCreated()
    {
        shouldDisplay &= displayOnBuilds;
        _timeSinceLastFireFrameRateTooLowEvent = minIntervalFireFrameRateTooLowEvent;
    }

    protected override void OnFrame()
    {
        countFrame();
        var isTooLow = _lastAverageFrameRate > 0f && _lastAverageFrameRate < thresholdFrameRateAppTooLow;
        if (isTooLow && _timeSinceLastFireFrameRateTooLowEvent >= minIntervalFireFrameRateTooLowEvent && FrameRateTooLow is not null)
        {
            FrameRateTooLow(_lastAverageFrameRate);
            _timeSinceLastFireFrameRateTooLowEvent = 0f;
        }
        _timeSinceLastFireFrameRateTooLowEvent += Clock.Delta;
    }

    protected override void OnGui()
    {
        if (!shouldDisplay)
            return;

        Gui.ContentColor = color;
        var area = new Rect(SideMargin, 0f, Screen.Width - 2f * SideMargin, Screen.Height * 2 / 100);
        Gui.Label(area, readOut, TextAnchor.UpperRight, fontSize: Screen.Height * 4 / 100);
    }

    void countFrame()
    {
        if (_timerFrameRateCalculation < durationToTakeAverage)
        {
            _timerFrameRateCalculation += Clock.Delta;
            _numFrames++;
            return;
        }

        _lastAverageFrameRate = _numFrames / durationToTakeAverage;
        (_numFrames, _timerFrameRateCalculation) = (0, 0f);
    }
}
