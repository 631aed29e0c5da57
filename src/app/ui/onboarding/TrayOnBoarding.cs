namespace Anatomo.Ui.Onboarding;

/// <summary>Draws the eye to the world drawer once, and closes a drawer that starts open and is left alone.</summary>
public sealed class TrayOnBoarding : QVOnBoarding
{
    const float OpenAtBeginningSeconds = 3.5f;

    public QVTraySlideAndToggle tray = null!;

    /// <summary>A press on the tray keeps it open.</summary>
    public PressGesture? pressGesture;

    /// <summary>So does the wheel over it.</summary>
    public QVMouseWheelDefaultHandler? mouseWheelInput;

    /// <summary>The hint closes an open drawer, and every move of the drawer restarts the countdown.</summary>
    public bool closeTrayOnInterval;

    float _closeTrayAtBeginningTimer;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        tray.TrayMoved += trayMoved;
        pressGesture?.Pressed += pressed;
        mouseWheelInput?.handler.Raised += scrolled;
    }

    protected override void OnDisabled()
    {
        tray.TrayMoved -= trayMoved;
        pressGesture?.Pressed -= pressed;
        mouseWheelInput?.handler.Raised -= scrolled;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (tray.isOpen)
            _closeTrayAtBeginningTimer = OpenAtBeginningSeconds;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (_closeTrayAtBeginningTimer <= 0f)
            return;

        _closeTrayAtBeginningTimer -= Clock.PhysicsDelta;
        if (_closeTrayAtBeginningTimer <= 0f)
            tray.close(animate: true);
    }

    protected override void playOnBoardingAnimation()
    {
        if (!tray.isOpen)
            tray.bump();
        else if (closeTrayOnInterval)
            tray.close(animate: true);
        setOnBoardingCompleted();
    }

    void pressed(PressGesture gesture) => cancelClose();

    void scrolled(Vector2 position, float notches) => cancelClose();

    void cancelClose()
    {
        if (_closeTrayAtBeginningTimer < 0f)
            tray.open(animate: true);
        _closeTrayAtBeginningTimer = 0f;
    }

    void trayMoved(QVTraySlideAndToggle drawer, bool open, float duration)
    {
        _closeTrayAtBeginningTimer = 0f;
        if (closeTrayOnInterval)
            resetTimer();
    }
}
