namespace Anatomo.Ui.Settings;

/// <summary>Keeps the button on this object looking pressed once it has been activated, while the scene leaves.</summary>
public sealed class QVTrayButtonHome : Component
{
    bool _activated;

    protected override void OnEnabled()
    {
        var button = Get<QVButton>()!;
        button.OnButtonActivated += OnActivated;
        button.OnButtonRelease += OnReleased;
    }

    protected override void OnDisabled()
    {
        var button = Get<QVButton>();
        button?.OnButtonActivated -= OnActivated;
        button?.OnButtonRelease -= OnReleased;
    }

    void OnActivated(QVButton button) => _activated = true;

    void OnReleased(QVButton button)
    {
        if (_activated)
            button.isPressing = true;
    }
}
