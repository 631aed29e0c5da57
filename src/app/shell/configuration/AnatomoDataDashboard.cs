/*
 * Converts old profile data through three handlers that initialize attaches to QVUserData's
 * events. Icons are picked partly at random, voice-note positions are scaled and shifted by a
 * table keyed on context, and one invalid context is given a usable name. A value with no mapping
 * is returned as it came, so unknown data passes through the conversion.
 */
namespace Anatomo.Shell.Configuration;

/// <summary>Anatomo's configuration record. It knows how the previous generation's avatars and voice notes map to today's.</summary>
public sealed class AnatomoDataDashboard : DATA_Dashboard
{
    /// <summary>
    /// The number is the avatar's column, 1 to 4, in rows of four icons.
    /// </summary>
    static readonly Dictionary<string, int> FirstIconOfLegacyAvatar = new() { ["dorin"] = 1, ["kasma"] = 2, ["velia"] = 3, ["ulio"] = 4 };

    /// <summary>
    /// Keys must match a note's context exactly, including case and the "Anatomo:" prefix.
    /// </summary>
    static readonly Dictionary<string, TransformPosition> _transformPositions = new()
    {
        ["Anatomo:FullBody"] = new(new(-28.57f, -12.8f), 0.02f),
        ["Anatomo:Brain"] = new(new(-7.87f, -20.16f), 0.0146f),
        ["Anatomo:HandWashing"] = new(new(0f, 0f), 0.02f),
        ["Anatomo:HandSkin"] = new(new(-14.4f, -21.5f), 0.021407f),
        ["Anatomo:FrontMouth"] = new(new(0f, 0f), 0.02f),
        ["Anatomo:Skin"] = new(new(-18.72f, -24.29f), 0.01321f),
        ["Anatomo:LymphNode"] = new(new(0f, 0f), 0.02f),
        ["Anatomo:AttackSite"] = new(new(-6.788f, -16.06f), 0.02f),
        ["Anatomo:ArmMuscles"] = new(new(-1.65f, -0.78f), 0.02f),
        ["Anatomo:BoneCross"] = new(new(-0.18f, -0.04f), 0.02f),
        ["Anatomo:CloseupLung"] = new(new(-12.12f, -17.42f), 0.0195f),
        ["Anatomo:Ear"] = new(new(-12.1f, -17.3f), 0.0195f),
        ["Anatomo:Eye"] = new(new(7.2f, 2.1f), 0.01664f),
        ["Anatomo:Genital"] = new(new(-24.44f, -23.07f), 0.02f),
        ["Anatomo:Heart"] = new(new(-12.4f, -17.6f), 0.0195f),
        ["Anatomo:SmallIntestineLining"] = new(new(-15.6f, -22.1f), 0.02049f),
        ["Anatomo:SmallIntestine"] = new(new(-10.4f, -16f), 0.02f),
        ["Anatomo:LargeIntestine"] = new(new(-3f, -3.06f), 0.0195f),
        ["Anatomo:LegMuscles"] = new(new(8.99f, -8.56f), 0.0188f),
        ["Anatomo:Lungs"] = new(new(-9.6f, -15f), 0.02f),
        ["Anatomo:Nose"] = new(new(6.25f, -11.49f), 0.02052f),
        ["Anatomo:SkeletalHand"] = new(new(-24.5f, -18f), 0.02f),
        ["Anatomo:SkeletalHip"] = new(new(-14.8f, -21.6f), 0.02f),
        ["Anatomo:Stomach"] = new(new(-0.3f, 0.4f), 0.02f),
        ["Anatomo:Tooth"] = new(new(-24.4f, -24.6f), 0.02f),
        ["Anatomo:BloodVessel"] = new(new(-14.7f, -15.6f), 0.0195f),
    };

    /// <summary>
    /// Runs when this record is bound as the Instance, so the mappings are missing until something
    /// has asked for it.
    /// </summary>
    public override void initialize()
    {
        QVUserData.UserDataMapLegacyIcon += QVUserData_UserDataMapLegacyIcon;
        QVUserData.UserDataMapLegacyAudioNotePosition += QVUserData_UserDataMapLegacyAudioNotePosition;
        QVUserData.UserDataMapLegacyAudioNoteContext += QVUserData_UserDataMapLegacyAudioNoteContext;
    }

    // The icons come in three rows of four, and each old avatar has a column: its first icon is twice as likely as the others.
    static string QVUserData_UserDataMapLegacyIcon(string legacyIcon, string? color)
    {
        if (!FirstIconOfLegacyAvatar.TryGetValue(legacyIcon, out var column))
            return legacyIcon;
        // The second draw happens only when the first fails, giving rows 0, 1 and 2 chances of a
        // half, a quarter and a quarter. For "velia", column 3, that means icon 3, 7 or 11.
        var row = Rng.Value < 0.5f ? 0 : Rng.Value < 0.5f ? 1 : 2;
        return $"UserIcon-{column + 4 * row}";
    }

    static Vector2 QVUserData_UserDataMapLegacyAudioNotePosition(Vector2 position, string context)
    {
        // Scales first, then shifts, so the offset is in the new units. In "Anatomo:Brain", (100,
        // 200) becomes (1.46 - 7.87, 2.92 - 20.16), which is (-6.41, -17.24).
        if (_transformPositions.TryGetValue(context, out var mapping))
            return position * mapping.scale + mapping.offset;
        Log.Info("Could not map legacy audio note position from context: " + context);
        return position;
    }

    /// <summary>
    /// The replacement has a row in _transformPositions, which "Invalid Context" has not.
    /// </summary>
    static string QVUserData_UserDataMapLegacyAudioNoteContext(string context) =>
        context == "Invalid Context" ? "Anatomo:BloodVessel" : context;

    readonly record struct TransformPosition(Vector2 offset, float scale);
}
