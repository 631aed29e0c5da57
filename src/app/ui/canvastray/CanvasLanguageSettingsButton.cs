/*
 * Both tap entry points end in one static event without arguments, so subscribers must work out
 * for themselves whether to open or close.
 */
namespace Anatomo.Ui.CanvasTray;

/// <summary>Asks the language picker to open or close.</summary>
public sealed class CanvasLanguageSettingsButton : Component
{
    public delegate void CanvasLanguageButtonEvent();

    public static event CanvasLanguageButtonEvent? CanvasLanguageButtonTapped;

    public void OnUserTap() => toggleModal();

    public void toggleModal() => CanvasLanguageButtonTapped?.Invoke();

    void OnTap() => toggleModal();
}
