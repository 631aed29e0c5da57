/*
 * Holds the current user's colour twice: as a position in the palette, for stepping to the next
 * one, and as a colour in QVUserData. Every announced change goes through changeToColor, which
 * stores first and raises ColorChanged second. Restoring works backwards, from the stored colour
 * to its position.
 */
namespace Anatomo.Shell.Settings;

// The child's colour: always one of the configuration's palette.
public partial class QVSettingsManager
{
    const string _kOldUserColorSettingKey = "User Color";

    int _colorIndex;

    public delegate void QVSettingsManagerColorEvent(QVSettingsManager manager, Color color, bool byUser);

    public static event QVSettingsManagerColorEvent? ColorChanged;

    public Color color => QVUserData.userColorForId(QVUserData.currentUser);

    public Color appColor
    {
        get
        {
            if (DATA_Dashboard.Instance is { } record)
                return record.AppColor;
            Log.Error("Failed to get AppColor. DATA_Dashboard instance missing", this);
            return color;
        }
    }

    static Color[] Palette => DATA_Dashboard.Instance.userColors;

    /// <summary>The index wraps round the palette.</summary>
    public void changeToColor(int index, bool byUser)
    {
        // With a palette of 6, index 6 becomes 0. The index must not be negative, because the
        // remainder keeps the sign.
        StoreColor(index % Palette.Length);
        ColorChanged?.Invoke(this, Palette[_colorIndex], byUser);
    }

    public void changeToNextColor() => changeToColor(_colorIndex + 1, true);

    public void toggleColor() => changeToNextColor();

    void StoreColor(int index)
    {
        _colorIndex = index;
        QVUserData.setUserColorForId(QVUserData.currentUser, Palette[index]);
    }

    void MigrateLegacyColor()
    {
        if (!IsStored(_kOldUserColorSettingKey))
            return;
        // The old setting held an index, which is clamped in case the palette is shorter. Deleting
        // the key afterwards keeps it from overriding later choices at the next restore.
        StoreColor(Scalar.Clamp(getPropertyInt(_kOldUserColorSettingKey), 0, Palette.Length - 1));
        PlayerPrefVariables.deleteProperty(_kOldUserColorSettingKey, true);
    }

    void RestoreColor()
    {
        var index = Array.FindIndex(Palette, entry => Nearly.Equal(entry, color));
        // A stored colour that is not in the palette is replaced by the entry at the current
        // position.
        changeToColor(index >= 0 ? index : _colorIndex, false);
    }
}
