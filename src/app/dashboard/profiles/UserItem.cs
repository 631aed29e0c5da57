namespace Anatomo.Dashboard.Profiles;

/// <summary>Shows one profile's name and picture.</summary>
public class UserItem : Component
{
    /// <summary>Give it the order Natural.</summary>
    public CanvasText? label;

    public VectorImage? icon;

    /// <summary>Takes the icon's place for a profile with a picture file of its own.</summary>
    public RawImage? _customIcon;

    public QVImageUtils? _customIconLoader;

    string? _uuid;

    public string? uuid
    {
        get => _uuid;
        set
        {
            if (_uuid == value)
                return;

            _uuid = value;
            reloadUI();
        }
    }

    public void reloadUI()
    {
        label?.Text = QVUserData.userNameForId(_uuid);
        if (_customIcon is not null && Avatars.customFileOf(_uuid) is { } picture)
        {
            icon?.Enabled = false;
            Avatars.showFile(picture, _customIcon, _customIconLoader, Avatars.tintFor(_uuid));
        }
        else if (icon is not null)
        {
            icon.Enabled = true;
            _customIcon?.Enabled = false;
            Avatars.show(_uuid, icon);
        }
    }
}
