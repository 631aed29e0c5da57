namespace Anatomo.Ui.Settings;

/// <summary>Asks the settings manager for the child's next colour.</summary>
public sealed class QVTrayButtonColor : Component
{
    public delegate void QVTrayButtonColorEvent(QVTrayButtonColor button);

    public static event QVTrayButtonColorEvent? TrayButtonColorChanged;

    public void changeToNextColor() => TrayButtonColorChanged?.Invoke(this);
}
