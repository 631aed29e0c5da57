namespace Anatomo.Ui.CanvasControls;

/// <summary>The two looks of a canvas button. It needs a <see cref="CanvasTouchEventsForward"/> to hear the pointer.</summary>
public sealed class CanvasButton : Component
{
    /// <summary>Shown while inactive; it also takes the hover colour.</summary>
    public VectorImage? inactiveState;

    /// <summary>Shown while active or pressed.</summary>
    public VectorImage? activeState;

    /// <summary>Has no effect: the hover colour always applies.</summary>
    public bool changeColorOnHover = true;

    public Color onHoverColor = Color.FromBytes(216, 216, 216);
    public Color originalColor = Color.White;
    public bool startInactiveState;

    /// <summary>Lets presses and taps switch the looks; otherwise only <see cref="toggleActiveState"/> does.</summary>
    public bool toggleStateOnPressAndTap;

    bool _tapped;

    public bool isActive { get; private set; }

    public void toggleActiveState()
    {
        isActive = !isActive;
        showVisuals(isActive);
    }

    protected override void OnCreated()
    {
        if (!toggleStateOnPressAndTap)
            return;

        isActive = !startInactiveState;
        showVisuals(isActive);
    }

    void OnItemHovered() => inactiveState?.Color = onHoverColor;

    void OnItemHoverExit() => inactiveState?.Color = originalColor;

    void OnItemPressed()
    {
        if (toggleStateOnPressAndTap)
            showVisuals(true);
    }

    void OnItemReleased()
    {
        if (!_tapped)
            inactiveState?.Color = originalColor;
        if (toggleStateOnPressAndTap)
            showVisuals(isActive);
    }

    void OnItemTapped()
    {
        if (toggleStateOnPressAndTap)
            toggleActiveState();
        _tapped = true;
    }

    void showVisuals(bool active)
    {
        inactiveState?.Enabled = !active;
        activeState?.Enabled = active;
    }
}
