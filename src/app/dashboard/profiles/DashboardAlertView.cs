/*
 * Presents a question with two answers, and leaves what they do to the caller. Both forms of show
 * fill in the texts and callbacks through open, then enable one of the two images and disable the
 * other: the vector icon for catalog art, the raw image for a picture file. The buttons only run
 * the stored callbacks, so a callback must call hide if the question is to close.
 */
namespace Anatomo.Dashboard.Profiles;

/// <summary>Asks a question about a profile, beside its picture. Author it inactive.</summary>
public sealed class DashboardAlertView : Component
{
    public CanvasText message = null!;
    public CanvasText subheading = null!;
    public VectorImage icon = null!;
    public RawImage _customIcon = null!;
    public QVImageUtils _customIconLoader = null!;
    public Button confirmButton = null!;
    public Button cancelButton = null!;

    Action? _onConfirm;
    Action? _onCancel;

    public void show(string text, string subheadingText, VectorArt? icon, Action onConfirm, Action onCancel)
    {
        open(text, subheadingText, onConfirm, onCancel);
        (this.icon.Enabled, this.icon.Art) = (true, icon);
        _customIcon.Enabled = false;
    }

    public void show(string text, string subheadingText, string iconPath, Action onConfirm, Action onCancel)
    {
        open(text, subheadingText, onConfirm, onCancel);
        icon.Enabled = false;
        Avatars.showFile(iconPath, _customIcon, _customIconLoader, Color.White);
    }

    public void hide() => Owner.SetActive(false);

    protected override void OnCreated()
    {
        // Hooked once, and the field is read at the click, so each show replaces the earlier
        // callbacks instead of adding to them.
        confirmButton.Clicked.Raised += () => _onConfirm?.Invoke();
        cancelButton.Clicked.Raised += () => _onCancel?.Invoke();
    }

    void open(string text, string subheadingText, Action onConfirm, Action onCancel)
    {
        (message.Text, subheading.Text) = (text, subheadingText);
        (_onConfirm, _onCancel) = (onConfirm, onCancel);
        Owner.SetActive(true);
    }
}
